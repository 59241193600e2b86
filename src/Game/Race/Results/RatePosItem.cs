/*
 * Shows one entry of the event leaderboard in a scrolling list. The constructor builds the row
 * once and keeps its labels and images; the list then calls ScrollCellIndex, which has updateData
 * fetch the entry from the dialog and fill them in.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>A row of the leaderboard that is shown after an event race.</summary>
public sealed class RatePosItem : ScrollCellCallBack
{
    private readonly EventRatingDlg? eventRatingDlg;
    private readonly Label rankNumTxt;
    private readonly Image _medal;
    private readonly Image countryImg;
    private readonly PlayerAvatar _avatar;
    private readonly Label playerNameTxt;
    private readonly Node SubscribeIcon;
    private readonly Label scoreTxt;

    public RatePosItem(EventRatingDlg? source)
    {
        eventRatingDlg = source;
        ListRow(
                nameof(RatePosItem),
                Icon("Medal", Icons.Medal, 26).As(out _medal),
                Figure("Rank", 24).Width(48).As(out rankNumTxt),
                Icon("Avatar", null, 36).As(out Image avatarImg),
                Picture("Country", null, 30, 20).As(out countryImg),
                Figure("Name", 21).Verbatim().Align(Anchor.Left).Grow().As(out playerNameTxt),
                SubscribeIcon = Icon("SubscribeIcon", Icons.Crown, 22).Tint(Palette.Gold),
                Figure("Score", 24).Width(80).Align(Anchor.Right).As(out scoreTxt)
            )
            .Gap(8)
            .Pad(12, 0)
            .Add(this);
        _avatar = new PlayerAvatar(avatarImg);
    }

    public override void ScrollCellIndex(int idx) => updateData(idx);

    public void updateData(int idx)
    {
        // Without a dialog, or an entry at this index, the row is hidden and its old contents are
        // left alone.
        if (eventRatingDlg?.getRankPlayerData(idx) is not { } player)
        {
            Node.SetActive(false);
            return;
        }

        bool isMe = player.uid == XGlobal.instance.myselfPlayer?.uid;
        // Set in both cases, because a row that showed the player may be given another entry
        // later.
        Node.Backed(isMe ? Skins.Cyan : Skins.Card);
        playerNameTxt.Text = isMe ? XGlobal.getPlayerName() : player.name;
        rankNumTxt.Show(player.index);
        scoreTxt.Show(player.curEventScore);
        countryImg.Sprite = XGlobal.instance.getCountryIconSprite(player.countryCode);
        SubscribeIcon.SetActive(player.subscribed);
        // The index starts at 0 and the place at 1, so row 0 gets the first medal only if its
        // entry is placed 1. Otherwise the icon turns transparent but stays in the row, which
        // keeps the columns aligned.
        _medal.Color = idx < Palette.Medals.Count && player.index == idx + 1 ? Palette.Medals[idx] : Color.Clear;
        _avatar.Show(player);
    }
}
