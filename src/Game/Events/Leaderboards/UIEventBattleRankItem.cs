/*
 * Draws one player's place on the leaderboard and handles the like button on it. In the list,
 * ScrollCellIndex looks the player up in the screen's data and hands it to updateData; a row
 * outside the list is filled by calling updateData directly. Rows are reused for other players, so
 * updateData sets every part that depends on the player or the rank. A like is entered locally
 * first and taken back if saving it does not succeed.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>A row of an event's leaderboard. Those on the podium can be liked.</summary>
public sealed class UIEventBattleRankItem : ScrollCellCallBack
{
    public const float Height = 56;

    public static readonly Color otherPlayerNameColr = new(0.486f, 0.651f, 0.941f);
    public static readonly Color myselfNameColr = new(0, 0, 0);

    private static readonly Sprite myselfBg = Skins.Plate(Color.Hex(0x6BE4FA), Color.Hex(0x1FA9DC), Color.White);
    private static readonly Sprite topThreeBg = Skins.Card;
    private static readonly Sprite normalBg = Skins.Well;

    private readonly UIEventBattleRank? battleRankDlg;
    private readonly PlayerAvatar _avatar;
    private readonly Image _medal;
    private readonly Label rankNumTxt;
    private readonly Image countryImg;
    private readonly Label nameTxt;
    private readonly Label scoreTxt;
    private readonly Label likeNumTxt;
    private readonly Button likeBtn;
    private readonly Node SubscribeIcon;
    /// <summary>
    /// Remembers which entry the cell shows, so that a click and the later reply to it can look the
    /// player up again.
    /// </summary>
    private int itemIdx;

    /// <param name="leaderboard">None for a row that stands elsewhere, which shows no likes.</param>
    public UIEventBattleRankItem(UIEventBattleRank? leaderboard)
    {
        battleRankDlg = leaderboard;
        Node like = BlankButton(
                "BtnLike",
                _ => onLikeClick(),
                Icon("Icon", Icons.Like),
                Figure("Num").As(out likeNumTxt)
            )
            .Compact()
            .Change<Box>(box => box.MinWidth = 0)
            .Width(96);
        ListRow(
                "RankItem",
                Group(
                        "Rank",
                        Group("Medal").Backed(Skins.Strip, Skins.Slant).As(out _medal),
                        Figure("Num").Fill(2).As(out rankNumTxt)
                    )
                    .Size(56, 40),
                Picture("Avatar", null, 44, 44, ImageFit.Cover).As(out Image avatarImg),
                Picture("Country", null, 36, 24).As(out countryImg),
                Figure("Name", 24).Verbatim().Change<Label>(label => label.Shadow = null).As(out nameTxt),
                Icon("Subscribed", Icons.Crown, 22).Tint(Palette.Gold).As(out SubscribeIcon),
                Spacer(),
                Icon("Trophy", Icons.Trophy, 22).Tint(Palette.Gold),
                Figure("Score", 28).Width(72).Align(Anchor.Left).As(out scoreTxt),
                Group("Likes", like.As(out likeBtn)).Size(96, 40)
            )
            .Pad(12, 0)
            .Height(Height)
            .With(this);
        // The whole group is hidden for a row without a leaderboard, because updateData still
        // switches the button inside it on and off.
        Node.SetActive("Likes", leaderboard is not null);
        _avatar = new PlayerAvatar(avatarImg);
    }

    /// <summary>The colour of a place on the podium; null for any other place.</summary>
    public static Color? Medal(int rank) => rank >= 1 && rank <= Palette.Medals.Count ? Palette.Medals[rank - 1] : null;

    public override void ScrollCellIndex(int idx)
    {
        itemIdx = idx;
        // Cells count from 0 and ranks from 1, so cell 0 shows rank 1, which takes the first medal
        // colour.
        if (battleRankDlg is not null)
            updateData(battleRankDlg.getRankItemPlayer(idx), idx + 1);
    }

    public void updateData(ParsePlayer? player, int rank)
    {
        // Without a player the row keeps what it showed before.
        if (player is null)
            return;

        bool isOwn = player.uid == XGlobal.instance.myselfPlayer?.uid;
        Color? medal = Medal(rank);
        // The player's own plate wins over the podium's, so an own row in first place still has
        // the own background, with the medal colour on its rank only.
        Node.Backed(
            isOwn ? myselfBg
            : medal is null ? normalBg
            : topThreeBg
        );
        _medal.Color = medal ?? Color.Clear;
        rankNumTxt.Show(rank);
        rankNumTxt.Color = isOwn || medal is not null ? Palette.Ink : Palette.Text;
        rankNumTxt.Shadow = scoreTxt.Shadow = null;

        _avatar.Show(player);
        countryImg.Sprite = XGlobal.instance.getCountryIconSprite(player.countryCode);
        // The player's own name comes from the local state, not from the fetched entry, so the row
        // agrees with the name used elsewhere on this device.
        nameTxt.Text = isOwn ? XGlobal.getPlayerName() : player.name;
        nameTxt.Color = isOwn ? myselfNameColr : otherPlayerNameColr;
        SubscribeIcon.SetActive(player.subscribed);
        scoreTxt.Show(player.curEventScore);
        scoreTxt.Color = isOwn ? Palette.Ink : Palette.Text;

        // An own row shows its likes at any rank but cannot be pressed. Other players have the
        // button on the podium only, and it stays disabled once the like has been entered.
        likeBtn.Node.SetActive(isOwn || medal is not null);
        likeBtn.Interactable = !isOwn && !XGlobal.instance.isPlayerLiked(LikeTag(player));
        likeNumTxt.Show(player.likeNum);
    }

    public void onLikeClick()
    {
        // Disabled before anything else, so a second press cannot send the like twice while the
        // first is being saved.
        likeBtn.Interactable = false;
        if (battleRankDlg is null)
            return;
        if (battleRankDlg.getRankItemPlayer(itemIdx) is not { } player || EventMatch.Chosen is not { } match)
        {
            Log.Error("Like Failed");
            return;
        }

        string tag = LikeTag(player);
        // Entered before the save is answered, so that a redraw in the meantime finds the player
        // liked and keeps the button disabled.
        XGlobal.instance.likePlayer(tag);
        player.saveEventLike(
            match.newRankTag,
            settled =>
            {
                // Forgetting the like has to come before the redraw below, since updateData asks
                // isPlayerLiked whether to enable the button again.
                if (!settled)
                    XGlobal.instance.forgetLike(tag);
                // The row may show somebody else by now, or be gone with its screen.
                if (Node.IsLive && battleRankDlg.getRankItemPlayer(itemIdx) == player)
                    updateData(player, itemIdx + 1);
            }
        );
    }

    /// <summary>
    /// The event's tag is part of the key, so a like given in one event does not count for the same
    /// player in another.
    /// </summary>
    private static string LikeTag(ParsePlayer player) => EventMatch.Chosen?.newRankTag + player.uid;
}
