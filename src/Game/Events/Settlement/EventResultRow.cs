/*
 * Builds one line of the result and fills it in later. The constructor fixes the place and keeps
 * hold of the changing parts through the As(out ...) calls; Show then writes a racer into them,
 * and ShowTime changes the time alone. EventRatingDlg calls Show once it knows who won, and
 * afterwards ShowTime on the runner-up while the opponent's clock runs.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>One of the two racers on the result of an event race.</summary>
public sealed class EventResultRow : Component
{
    private readonly PlayerAvatar _avatar;
    private readonly Label _name;
    private readonly Label _car;
    private readonly Image _carPicture;
    private readonly Label _time;
    private readonly Node _isMe;

    public EventResultRow(int place)
    {
        Row(
                $"Player{place}",
                16,
                SelectionFrame("IsMe").Slanted().As(out _isMe),
                Figure("Place", 48)
                    .Literal(Invariant.Text(place))
                    .Width(32)
                    .Tint(place == 1 ? Palette.Gold : Palette.Muted),
                Icon("Avatar", null, 72).Change<Image>(picture => picture.Round = true).As(out Image avatar),
                Column(
                        "Driver",
                        2,
                        Figure("Name", 28).Verbatim().Align(Anchor.Left).Wide().As(out _name),
                        Caption("Car").FontSize(18).Verbatim().Align(Anchor.Left).Wide().As(out _car)
                    )
                    .Grow(),
                Picture("CarIcon", null, 184, 92).As(out _carPicture),
                Figure("Time", 34).Width(152).Align(Anchor.Right).As(out _time)
            )
            .Pad(32, 0)
            .Height(112)
            .Wide()
            .Backed(Skins.Panel, Skins.Slant)
            .Playing(Motions.SlideIn(Anchor.Right))
            .With(this);
        // Made last, because the image it wraps is only assigned while the row is being built.
        _avatar = new PlayerAvatar(avatar);
    }

    /// <summary>
    /// The frame follows isMe, but the avatar's isOwn goes by an equal picture URL and the name's
    /// colour by an equal name.
    /// </summary>
    public void Show(EventRatingDlg.RaceData racer, int paint, bool isMe)
    {
        _avatar.downloadAvatarImg(
            racer.avatarUrl,
            racer.defAvatar,
            isOwn: racer.avatarUrl == XGlobal.instance.myselfPlayer?.avatarUrl
        );
        _name.Text = racer.playerName;
        _name.Color = racer.playerName == XGlobal.getPlayerName() ? Palette.Good : Palette.Text;
        _car.Text = racer.carName;
        // Asks for the same car and colour as TakeRacerPicturesAhead, whose sprites are held until
        // both rows are shown.
        _carPicture.Sprite = RacerPictures.Of(racer.carName, paint);
        _isMe.SetActive(isMe);
        ShowTime(racer.time);
    }

    public void ShowTime(string time) => _time.Text = time;
}
