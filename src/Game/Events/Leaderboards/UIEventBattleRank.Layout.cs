/*
 * Builds the leaderboard screen once, in the constructor: the board with its tabs, list and
 * messages on one side, the event's poster and rewards on the other. The nodes that change later
 * are caught in fields as they are made. The tabs' handlers start the queries, whose results
 * decide which of the list, the spinner, the empty message and the pinned row are seen.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

public sealed partial class UIEventBattleRank
{
    private const float RowGap = 4;

    private readonly Toggle globalToggleBtn;
    private readonly Toggle friendToggleBtn;
    private readonly RecyclingList verticalScrollRect;
    private readonly UIEventBattleRankItem myExtraDownItem;
    private readonly Node dataLoadingObj;
    /// <summary>
    /// Stands for any board without rows once loading is over, not just for a failure. ShowLoading
    /// changes its picture and words through the child names "Icon" and "Text", so those names must
    /// stay.
    /// </summary>
    private readonly Node dataLoadFailedObj;
    private readonly Node inviteFriendTip;
    private readonly Node loginFbBtn;
    private readonly Node inviteBtn;
    private readonly Label _eventName;
    private readonly Label eventTimeTxt;
    private readonly Node _timeLeft;
    private readonly EventPoster _poster = new(shadeDepth: 144);
    private readonly RewardBands _rewards = new("Rewards");

    public UIEventBattleRank()
    {
        // This is the same kind of row as the list's, but it stands outside the list and is filled
        // by PinOwnRow with the player's rank instead of by a cell index.
        myExtraDownItem = new UIEventBattleRankItem(this);
        myExtraDownItem.Node.Name = "OwnRow";
        Node tabs = Tabs(
            "RankTab",
            Tab("Btn-Global", "events.rank.global", tab => onGlobalToggleStateChange(tab.IsOn), Icons.Globe)
                .As(out globalToggleBtn),
            Tab("Btn-Friends", "events.rank.friends", tab => onFriendToggleStateChange(tab.IsOn), Icons.People)
                .As(out friendToggleBtn)
        );
        // The list has no height of its own and grows into what the tabs, the pinned row and the
        // invitation leave free.
        Node list = LongList("List", UIEventBattleRankItem.Height, RowGap, () => new UIEventBattleRankItem(this).Node)
            .Height(0)
            .Grow()
            .As(out verticalScrollRect);
        // Both buttons are built here, and ShowSocialButton keeps one of them active, depending on
        // whether the player is signed in.
        inviteFriendTip = Row(
                "InviteFriendTip",
                16,
                Body("Text", "events.rank.inviteTip").Align(Anchor.Left).Grow(),
                PrimaryButton("BtnLogin", "events.rank.signIn", _ => onLoginFb(), Icons.Person).As(out loginFbBtn),
                PrimaryButton("BtnInvite", "events.rank.invite", _ => onInviteFriend(), Icons.Share).As(out inviteBtn)
            )
            .Pad(8)
            .Wide();
        Node board = Card(
                "Board",
                tabs,
                list,
                myExtraDownItem.Node.Wide(6),
                inviteFriendTip,
                Spinner("Loading", 64).At(Anchor.Center).As(out dataLoadingObj),
                Column(
                        "Empty",
                        12,
                        Icon("Icon", Icons.Podium, 96).Tint(Palette.Track),
                        Body("Text", "events.rank.empty").Width(480)
                    )
                    .At(Anchor.Center)
                    .As(out dataLoadFailedObj)
            )
            .Backed(Skins.Panel)
            .Align(Anchor.TopLeft);
        // The name is filled in by show, while the time row is hidden there until ShowTimeLeft has
        // a value for it.
        Node poster = EventCard.Poster(
            _poster.Node,
            Heading("Name").FontSize(30).Verbatim().Wide().As(out _eventName),
            Row(
                    "TimeLeft",
                    6,
                    Icon("Icon", Icons.Clock, 20).Tint(Palette.Cyan),
                    Figure("Time", 20).As(out eventTimeTxt)
                )
                .As(out _timeLeft)
        );

        Page(
            this,
            GarageScene.Header("events.leaderboard"),
            Row(
                    "Body",
                    16,
                    board.Width(0).Grow().Tall(),
                    Column("Event", 0, poster.Height(200).Wide(), _rewards.Node.Height(0).Grow().Wide())
                        .Width(352)
                        .Tall()
                        .Backed(Skins.Panel)
                )
                .BelowTopBar()
        );
    }
}
