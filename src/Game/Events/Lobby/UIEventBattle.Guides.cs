/*
 * Locks the leaderboard button and the revenge tab until their guides introduce them. Once an
 * opponent's car is on show, checkEventGuide picks a guide that is due, unlocks its button and
 * starts it after a short delay. Using that button while the guide runs completes it and clears
 * its pending flag in LocalDB.
 */
using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Game.Events;

// The leaderboard and the revenge tab stay locked until the player has raced enough for a guide to introduce them.
public sealed partial class UIEventBattle
{
    private readonly GuideStep _leaderboardGuide = new(
        Guide.EventLeaderboardGuide,
        RacesNeeded: 1,
        Delay: 0.4f,
        () => LocalDB.eventLeaderboardGuideState,
        LocalDB.updateEventLeaderboardGuideState
    );

    private readonly GuideStep _revengeGuide = new(
        Guide.EventRevengeGuide,
        RacesNeeded: 3,
        Delay: 0.5f,
        () => LocalDB.eventRevengeGuideState,
        LocalDB.updateEventRvengeGuideState
    );

    /// <summary>The step whose guide is about to begin.</summary>
    private GuideStep? _startingGuide;

    private void initGuideUI()
    {
        rankBtn.Locked = IsLocked(_leaderboardGuide);
        _revengeTab.Locked = IsLocked(_revengeGuide);

        // A button opens as soon as its guide is starting, so that the guide never points at a
        // locked one.
        bool IsLocked(GuideStep step) => step.IsPending() && step != _startingGuide && !step.IsRunning;
    }

    private void checkEventGuide()
    {
        if (_startingGuide is not null || XGlobal.curDynamicGuideType != Guide.None)
            return;
        // The leaderboard comes first: after three entries with both pending, revenge waits for a
        // later call.
        if (Array.Find([_leaderboardGuide, _revengeGuide], step => step.IsDue) is not { } due)
            return;

        _startingGuide = due;
        // Must follow the assignment above, which IsLocked reads.
        initGuideUI();
        MsgFacade.sendMsg(MsgType.SetInteractable, false);
        DelayInvoke.delayDo(Begin, due.Delay);

        void Begin()
        {
            _startingGuide = null;
            // Input returns before the lobby is checked, so closing it during the delay cannot
            // leave input off.
            MsgFacade.sendMsg(MsgType.SetInteractable, true);
            if (IsAlive && _isOpen)
                due.Advance();
        }
    }

    private sealed record GuideStep(
        Guide Type,
        int RacesNeeded,
        float Delay,
        Func<bool> IsPending,
        Action<bool> SetPending
    )
    {
        public bool IsDue => IsPending() && LocalDB.enterEventCount >= RacesNeeded;
        public bool IsRunning => XGlobal.curDynamicGuideType == Type;

        public void Advance() => MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, Type);

        public void CompleteIfRunning()
        {
            // An ordinary click leaves the guide pending.
            if (!IsRunning)
                return;
            Advance();
            SetPending(false);
        }
    }
}
