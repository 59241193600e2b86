/*
 * Shows one pending reward at a time and moves to the next when it is claimed. show takes a rank
 * tag, looks up the reward and fills in the popup. onClaimReward claims it, plays the leaving
 * motion and, after a short delay, calls show with the tag that the claim returned. When no tag is
 * left, the hub is asked to hide the popup. curShowRankTag ties these steps together.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>Pays the pending leaderboard rewards of finished events, one after the other.</summary>
public sealed class UIEventBattleReward : BasePopupUI
{
    private const string StateParameter = "State";
    private const int Arriving = 1;
    private const int Leaving = 2;
    private const float NextRewardDelay = 0.3f;

    private readonly EventRacingDlg racingDlg;
    private readonly PlayerAvatar _avatar;
    private readonly Label eventNameTxt;
    private readonly Label eventRankTxt;
    private readonly Label eventScoreTxt;
    private readonly Label playerNameTxt;
    private readonly RewardView _gold;
    private readonly RewardView _diamonds;
    /// <summary>
    /// The parameter picks the motion: show sets it to Arriving for "In", and a claim sets it to
    /// Leaving for "Out".
    /// </summary>
    private readonly StateMachine rewardAnim = new StateMachine()
        .State("In", Motions.PopIn)
        .State("Out", Motions.PopOut)
        .When(StateParameter, Arriving, "In")
        .When(StateParameter, Leaving, "Out");
    private readonly Button claimBtn;
    /// <summary>
    /// Null means that no reward is waiting to be claimed here, though the popup may still be open
    /// between two rewards.
    /// </summary>
    private string? curShowRankTag;

    public UIEventBattleReward(EventRacingDlg hub)
    {
        racingDlg = hub;
        Dialog(
            this,
            "events.rewards",
            600,
            Column(
                    "Reward",
                    16,
                    Heading("EventName").Verbatim().Wide().As(out eventNameTxt),
                    ListRow(
                        "Standing",
                        Figure("Rank", 36).Tint(Palette.Gold).As(out eventRankTxt),
                        Picture("Avatar", null, 48, 48, ImageFit.Cover).As(out Image avatarImg),
                        Figure("Name", 24).Verbatim().Width(0).Grow().Align(Anchor.Left).As(out playerNameTxt),
                        Icon("Trophy", Icons.Trophy, 22).Tint(Palette.Gold),
                        Figure("Score", 28).As(out eventScoreTxt)
                    ),
                    Row("Goods", 16, RewardTile("Gold").As(out _gold), RewardTile("Diamonds").As(out _diamonds))
                )
                .Wide()
                .With(rewardAnim),
            PrimaryButton("BtnClaim", "common.claim", _ => onClaimReward()).As(out claimBtn)
        );
        _avatar = new PlayerAvatar(avatarImg);
    }

    /// <summary>The data is the rank tag of the reward to show; without one the popup closes.</summary>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        if (data is not string { Length: > 0 } rankTag)
        {
            // An empty call closes the popup only when the last reward has been claimed. One that
            // is still on display stays.
            if (isShow && curShowRankTag is null)
                racingDlg.hideUIEventBattleReward();
            return;
        }

        claimBtn.Interactable = true;
        // A reward on display is not replaced: if A is showing, a call with B only enables the
        // claim button again.
        if (curShowRankTag is not null)
            return;

        base.show(showCompleteEvent, hideCompleteEvent, data);
        curShowRankTag = rankTag;
        rewardAnim.SetInt(StateParameter, Arriving);
        if (XGlobal.instance.getEventBattleRewardByRankTag(rankTag) is { } reward)
            Show(reward);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        // Without this, a popup hidden before its claim would turn away the next reward as if the
        // old one were still showing.
        curShowRankTag = null;
    }

    public void onClaimReward()
    {
        // Blocks a second claim during the delay; show enables the button again for the next
        // reward.
        claimBtn.Interactable = false;
        // Claiming returns the tag of the next reward. With A and B pending, claiming A gives B,
        // which is shown 0.3 seconds later.
        string? next = curShowRankTag is null ? null : XGlobal.instance.claimEventBattleReward(curShowRankTag);
        // Must be cleared before the delayed call, or show would take the claimed reward as still
        // on display and neither show the next one nor close.
        curShowRankTag = null;
        rewardAnim.SetInt(StateParameter, Leaving);
        After(NextRewardDelay, () => show(data: next));
    }

    private void Show(XGlobal.ParseEventReward reward)
    {
        eventNameTxt.SetTerm("events.over", ("name", reward.eventName));
        eventRankTxt.Show(reward.rankIdx);
        eventScoreTxt.Show(reward.eventScore);
        playerNameTxt.Text = XGlobal.getPlayerName();
        _gold.ShowCoins(reward.rewardGold);
        _diamonds.ShowDiamonds(reward.rewardDiamond);
        _avatar.ShowOwn();
    }
}
