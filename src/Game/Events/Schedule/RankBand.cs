using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Game.Events;

/// <summary>Places on an event's leaderboard that share a reward.</summary>
/// <param name="Last">0 for the band that has no end.</param>
public sealed record RankBand(int First, int Last, Func<EventBattleRewardSet, Reward> RewardIn)
{
    public static readonly RankBand[] All =
    [
        new(1, 3, set => set.reward1_3),
        new(4, 10, set => set.reward4_10),
        new(11, 50, set => set.reward11_50),
        new(51, 100, set => set.reward51_100),
        new(101, 500, set => set.reward101_500),
        new(501, 1000, set => set.reward501_1000),
        new(1001, 0, set => set.reward1000More),
    ];

    /// <summary>The band's name in the schedule.</summary>
    public string Member => $"Reward{First}_{Last}";

    public string Places => Last > 0 ? $"{First}–{Last}" : $"{First}+";

    public static RankBand? Of(int rank) => All.LastOrDefault(band => rank >= band.First);
}
