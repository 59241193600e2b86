/*
 * Lays out a player's card and keeps hold of the parts that change. The constructor builds four
 * stat gauges, places them in two rows under the player and car lines, and captures labels, badges
 * and the avatar image as it goes. The methods in the other half of the class write to those
 * fields later, so the card starts without a player. The flag given for the player's own card
 * picks the accent colour and is kept for loading the picture.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

public sealed partial class UIEventPlayerInfo
{
    /// <summary>Narrow enough that two cards, one at either edge, leave room between them on the narrowest screen.</summary>
    public const float Width = 320;
    public const float Height = 196;

    private const float Padding = 16;
    /// <summary>
    /// The width left by three paddings, one at either side and one between the gauges: (320 - 48)
    /// / 2 = 136.
    /// </summary>
    private const float GaugeWidth = (Width - 3 * Padding) / 2;

    /// <summary>
    /// Handed on with each avatar address that the card loads directly, where it decides whether a
    /// local file may be read.
    /// </summary>
    private readonly bool _isOwn;
    private readonly PlayerAvatar _avatar;
    private readonly Label playerNameTxt;
    private readonly Label scoreTxt;
    private readonly Label carNameTxt;
    private readonly Label carRangeTxt;
    private readonly Label carPerformanceTxt;
    private readonly Node revengeImg;
    private readonly Node _ownRun;
    /// <summary>
    /// In the order of CarStat.All. updateCarProperty pairs its values with these by position.
    /// </summary>
    private readonly StatGauge[] _gauges;

    public UIEventPlayerInfo(string name, bool isOwn)
    {
        _isOwn = isOwn;
        Color side = isOwn ? Palette.Cyan : Palette.Bad;
        // Made into an array because the nodes are used twice, for their StatGauge parts and as
        // children of the rows. A lazy sequence would build a second set, and the updates would go
        // to gauges that are not on the card.
        Node[] gauges = [.. CarStat.All.Select(stat => Gauge(stat, side))];
        _gauges = [.. gauges.Select(gauge => gauge.Require<StatGauge>())];

        Card(
                name,
                Block("Edge", side).Height(3).Wide(1).At(Anchor.Top),
                Row(
                        "Player",
                        12,
                        Picture("Avatar", null, 48, 48, ImageFit.Cover).As(out Image avatarImg),
                        Figure("Name", 24).Verbatim().Width(0).Grow().Align(Anchor.Left).As(out playerNameTxt),
                        Row(
                            "Score",
                            6,
                            Icon("Icon", Icons.Trophy, 22).Tint(Palette.Gold),
                            Figure("Num").As(out scoreTxt)
                        )
                    )
                    .Wide(),
                Row(
                        "Car",
                        8,
                        Figure("Class", 20).Tint(side).As(out carRangeTxt),
                        Heading("Name").Width(0).Grow().Align(Anchor.Left).As(out carNameTxt),
                        Figure("Performance", 26).Tint(side).As(out carPerformanceTxt)
                    )
                    .Height(32)
                    .Wide(),
                Row("Upper", Padding, gauges[..2]),
                Row("Lower", Padding, gauges[2..]),
                Badge("Revenge", "events.revenge", Palette.Bad).At(Anchor.TopRight, -8, 12).Hidden().As(out revengeImg),
                Badge("OwnRun", "events.ownRun", Palette.Cyan).At(Anchor.TopRight, -8, 12).Hidden().As(out _ownRun)
            )
            .Backed(Skins.Panel)
            .Pad(Padding, 12)
            .Gap(6)
            .Size(Width, Height)
            .With(this);
        // Has to follow the layout, which is what assigns avatarImg.
        _avatar = new PlayerAvatar(avatarImg);
    }

    private static Node Gauge(CarStat stat, Color color)
    {
        Node gauge = StatBar(stat.Type.ToString(), stat.Term, stat.Icon, GaugeWidth);
        gauge.Child("Legend").Height(20);
        gauge.Child("Legend/Icon").Size(18).Tint(color);
        gauge.Child("Legend/Label").FontSize(SmallestText);
        // The bars show shares only, which is why the update methods pass them an empty text.
        gauge.Child("Legend/Value").Hidden();
        gauge.Child("Bar/Fill").Tint(color);
        return gauge;
    }
}
