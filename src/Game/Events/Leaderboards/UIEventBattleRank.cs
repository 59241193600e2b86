/*
 * Runs the leaderboard screen from opening to closing. Opening it switches on the global tab,
 * whose handler starts a query that fills rankDataList; the list's rows then read their players
 * from there by index. Changing tabs clears the rows and queries again. The time left is fetched
 * apart from the scores, so neither waits for the other.
 */
namespace Kerbline.Game.Events;

/// <summary>The leaderboard of the chosen event, of all players or of the player's friends, beside its rewards.</summary>
public sealed partial class UIEventBattleRank : BasePopupUI
{
    /// <summary>How long the time left waits for the server's clock before it goes by the last one heard.</summary>
    private const float ServerTimePatience = 2;

    private readonly List<ParsePlayer> rankDataList = [];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Both tabs go off first so that the next line is a real change even if the global tab was
        // left on, since its handler is what starts the query.
        globalToggleBtn.IsOn = friendToggleBtn.IsOn = false;
        globalToggleBtn.IsOn = true;
        inviteFriendTip.SetActive(false);
        RequestTimeLeft();
        if (EventMatch.Chosen is { } match)
        {
            _poster.Show(match);
            _eventName.Text = match.EventName;
        }
        _rewards.Show(XGlobal.curEventIdx);
        LocalDB.updateLeaderBoardClickCount();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        // Ending the query stops its time-out and makes replies still under way count as unwanted,
        // so they cannot fill a closed screen.
        EndQuery();
        base.hide(hideCompleteEvent);
    }

    public override void onBack()
    {
        hide();
        MsgFacade.sendMsg(MsgType.ShowEventBattleDlg);
    }

    public ParsePlayer? getRankItemPlayer(int index) => rankDataList.ElementAtOrDefault(index);

    public ParsePlayer? popRankPlayerByUid(string uid) => rankDataList.TakeOut(uid);

    public void onGlobalToggleStateChange(bool isOn)
    {
        if (!isOn)
            return;
        queryGlobalRankData();
        EventMatch.Report("OpenGlobal");
    }

    public void onFriendToggleStateChange(bool isOn)
    {
        if (isOn)
        {
            queryFriendRankData();
            EventMatch.Report("OpenFriends");
        }
        // This runs when the tab goes off too, and the tip below follows the tab's state.
        ShowSocialButton();
        inviteFriendTip.SetActive(isOn);
    }

    public void onLoginFb() => XGlobal.instance.loginFB(() => this.OrNull()?.ShowSocialButton());

    public void onInviteFriend()
    {
        TolmSdk.Instance.Share();
        EventMatch.Report("InviteFriends");
    }

    private void ShowSocialButton()
    {
        loginFbBtn.SetActive(!XGlobal.fbLoginState);
        inviteBtn.SetActive(XGlobal.fbLoginState);
    }

    private void RequestTimeLeft()
    {
        _timeLeft.SetActive(false);
        // The time appears after two seconds or when the clock has been refreshed, whichever is
        // first. The later call just writes it again with the newer reading.
        After(ServerTimePatience, ShowTimeLeft);
        LocalDB.RefreshServerTime(() => this.OrNull()?.ShowTimeLeft());
    }

    private void ShowTimeLeft()
    {
        if (EventMatch.Chosen is not { } match)
            return;
        // A finished event would give a negative number, so -30 seconds is shown as 0.
        eventTimeTxt.Text = XUtils.Tools.convertSecondToDHMTime(Math.Max(match.SecondsToFinish, 0));
        _timeLeft.SetActive(true);
    }
}
