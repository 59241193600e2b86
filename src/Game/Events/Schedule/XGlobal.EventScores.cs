using System.Text.Json.Nodes;
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Core;

// What event races earn: score, a place on the leaderboard, likes and rewards.
public partial class XGlobal
{
    /// <summary>Leaderboard rewards that wait to be claimed. The rewards of the calendar's events come by mail instead.</summary>
    public readonly List<ParseEventReward> eventRewardList = [];

    /// <param name="scoreGap">The opponent's score less the player's.</param>
    public int getEventAddScore(bool won, bool isRevenge, int scoreGap)
    {
        if (!won)
            return 0;
        int step = Array.FindLastIndex(XReadOnly.ChallengeDisScore, gap => scoreGap >= gap);
        return (isRevenge ? XReadOnly.RevengeAddScore : 0) + XReadOnly.ChallengeAddScore.ElementAtOrDefault(step);
    }

    /// <summary>Answers the player's place on a leaderboard, counted from 1, or -1. It has no time-out of its own.</summary>
    public void queryMyselfRankIdx(string rankTag, Action<int> callback) =>
        KweCloud.Instance.RequestUserRankIdx(
            reply => callback(StoreReply.Integer(StoreReply.Data(reply)) ?? -1),
            LocalDB.uniqueCloudUid,
            LocalDB.deviceCloudUid,
            rankTag
        );

    /// <param name="rank">Counted from 1.</param>
    public Reward? getRewardByEventRank(EventBattleRewardSet? rewardSet, int rank)
    {
        if (rewardSet is not null && RankBand.Of(rank) is { } band)
            return band.RewardIn(rewardSet);
        LogManager.LogError($"No reward for rank {rank} in {rewardSet}");
        return null;
    }

    /// <summary>The bands, as far as they can be read.</summary>
    public EventBattleRewardSet generateEventBattleRewardSet(JsonObject bands)
    {
        var set = new EventBattleRewardSet();
        ReadRewards(bands, RankBand.All.Select(band => (band.Member, band.RewardIn(set))));
        return set;
    }

    public EventReward generateEventReward(JsonObject outcomes)
    {
        var set = new EventReward();
        ReadRewards(
            outcomes,
            [
                ("Pos1stReward", set.firstPosReward),
                ("FinishReward", set.finishReward),
                ("Top10Reward", set.top10Reward),
                ("Top50Reward", set.top50Reward),
                ("Top100Reward", set.top100Reward),
            ]
        );
        return set;
    }

    /// <summary>A reward, as far as it can be read.</summary>
    public Reward generateRewardSet(JsonObject amounts)
    {
        var reward = new Reward();
        try
        {
            var members = new ScheduleEntry(amounts);
            reward.gold = members.Int("Gold");
            reward.diamond = members.Int("Diamond");
        }
        catch (FormatException error)
        {
            LogManager.LogError($"XGlobal, generateReward error:\n{error.Message}\n{error.StackTrace}");
        }
        return reward;
    }

    /// <param name="tag">The event's rank tag followed by the player's uid.</param>
    public void likePlayer(string tag)
    {
        if (!isPlayerLiked(tag))
            likedPlayerList.Add(tag);
    }

    public bool isPlayerLiked(string tag) => likedPlayerList.Contains(tag);

    /// <summary>For a like that the store never heard of, which may be given again.</summary>
    public void forgetLike(string tag) => likedPlayerList.Remove(tag);

    public string decodeUserName(string? storedName) => storedName ?? "";

    /// <summary>Leaderboard rewards come by mail, so nothing needs fetching ahead of the event screens.</summary>
    public void queryEventReward() { }

    public ParseEventReward? getEventBattleRewardByRankTag(string? rankTag) =>
        eventRewardList.Find(reward => reward.rankTag == rankTag);

    /// <summary>Pays a pending reward.</summary>
    /// <returns>The rank tag of another that still waits.</returns>
    public string? claimEventBattleReward(string rankTag)
    {
        LocalDB.updateRewardReceivedState(rankTag, true);
        if (getEventBattleRewardByRankTag(rankTag) is { } reward)
        {
            eventRewardList.Remove(reward);
            LocalDB.updateGold(reward.rewardGold);
            LocalDB.updateDiamond(reward.rewardDiamond);
            MsgFacade.sendMsg(MsgType.UpdateNums);
        }
        return eventRewardList is [.., { rankTag.Length: > 0 } next] ? next.rankTag : null;
    }

    /// <summary>Takes the country, car and name from a leaderboard entry's text into the stored ones.</summary>
    public void makeRankUserInfo(string? json, string rankTag)
    {
        if (Json.ParseObject(json) is { } info)
            makeRankUserInfo(
                info.Text("cid"),
                info.Text(rankTag + "_car") ?? info.Text("car"),
                info.Text("nick"),
                rankTag
            );
    }

    /// <summary>A value that is empty leaves the stored one as it is.</summary>
    public void makeRankUserInfo(string? countryCode, string? carName, string? name, string rankTag)
    {
        JsonObject info = Json.ParseObject(LocalDB.rankUserInfo) ?? [];
        (string Member, string? Value)[] members =
        [
            ("cid", countryCode),
            ("car", carName),
            (rankTag + "_car", carName),
            ("nick", name),
        ];
        foreach (var (member, value) in members.Where(member => !string.IsNullOrEmpty(member.Value)))
            info[member] = value;
        LocalDB.updateRankUserInfo(Json.Write(info));
    }

    private void ReadRewards(JsonObject source, IEnumerable<(string Member, Reward Target)> rewards)
    {
        try
        {
            foreach (var (member, target) in rewards)
            {
                Reward read = generateRewardSet(new ScheduleEntry(source).Object(member));
                (target.gold, target.diamond) = (read.gold, read.diamond);
            }
        }
        catch (FormatException error)
        {
            LogManager.LogError($"XGlobal, generateParseEventReward error:\n{error.Message}\n{error.StackTrace}");
        }
    }

    /// <summary>The goods of one of the day's rewards for racing in events.</summary>
    public sealed record EventDayReward(List<GoodsData> reward);

    /// <summary>A leaderboard reward that is owed for a finished event.</summary>
    public sealed record ParseEventReward(
        string rankTag,
        int rewardGold,
        int rewardDiamond,
        int rankIdx,
        int eventScore,
        string eventName,
        string eventImgUrl = ""
    );
}
