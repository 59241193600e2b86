using Match = Kerbline.Game.Core.XGameConfigs.Match;

namespace Kerbline.Game.Events;

/// <summary>What screens ask about a race that is an event.</summary>
public static class EventMatch
{
    /// <summary>The event that the player has chosen; null while the schedule has none in that slot.</summary>
    public static Match? Chosen => XGlobal.eventsMatchList.ElementAtOrDefault(XGlobal.curEventIdx);

    extension(Match match)
    {
        /// <summary>The name to show. A schedule gives a term, or else the very words.</summary>
        public string EventName =>
            Localization.HasTerm(match.newShowSceneName)
                ? Localization.Translate(match.newShowSceneName)
                : match.newShowSceneName;

        /// <summary>The city of the race's track, as <see cref="XGlobal.getCitySprite"/> names it.</summary>
        public string City => match.scene.TrimEnd("0123456789".ToCharArray());

        /// <summary>The tag of the event's leaderboard and rows at the store.</summary>
        public string BoardTag => XGlobal.EventTable + match.newRankTag;

        public long SecondsToStart => XUtils.Tools.convertDateTimeToSecond(match.startTime) - LocalDB.serverTime;
        public long SecondsToFinish => XUtils.Tools.convertDateTimeToSecond(match.finishTime) - LocalDB.serverTime;

        /// <summary>It can be entered now.</summary>
        public bool IsRunning =>
            match.newRankTag.Length > 0 && XGlobal.instance.checkEventRunning(match.startTime, match.finishTime);
    }

    /// <summary>Counts something that the player did in the chosen event.</summary>
    public static void Report(string action) =>
        XGlobal.TrackEvent_Orv("event", $"event_{XGlobal.curEventIdx + 1}", action);
}
