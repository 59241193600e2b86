namespace Kerbline.Game.Core;

// The schedule of the online events.
public partial class XGlobal
{
    // TODO: the first running event of a kind.
    public int getThisTypeEvent(XGameConfigs.EventType eType) => -1;

    // TODO: rebuild eventsMatchList and allEventsMatchList from the extra data; eventRewardList and its record.
    public void parseEventData(string data) { }

    // TODO: look the event, the rank and its reward up.
    public XGameConfigs.Match? getEventMatchByRankTag(string rankTag) => null;

    public void queryMyselfRankIdx(string rankTag, Action<int> callback) => callback(-1);

    public XGameConfigs.Reward? getRewardByEventRank(XGameConfigs.EventBattleRewardSet set, int rank) => null;

    /// <summary>Leaderboard rewards are claimed on the event screens, so nothing needs fetching ahead of them.</summary>
    public void queryEventReward() { }
}
