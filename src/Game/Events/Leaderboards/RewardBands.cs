/*
 * Builds one reward row for each rank band, stacked between a title and a note. Show passes the
 * event's index on to every row, which fills itself in.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>The table of an event's leaderboard rewards. Its rows share the height that it is given.</summary>
public sealed class RewardBands : Component
{
    /// <summary>
    /// This initializer runs before the constructor's body, which needs the items to put their
    /// nodes into the column. Node names count from 1.
    /// </summary>
    private readonly UIEventRewardItem[] rewardInfoList =
    [
        .. RankBand.All.Select((band, index) => new UIEventRewardItem($"RewardsItem{index + 1}", band)),
    ];

    public RewardBands(string name) =>
        Column(
                name,
                4,
                [
                    Subheading("Title", "events.rewards").Tint(Palette.Gold).Height(32).Wide(),
                    .. rewardInfoList.Select(item => item.Node),
                    Body("Note", "events.rewards.note").FontSize(SmallestText).Tint(Palette.Muted).Height(44).Wide(),
                ]
            )
            .Pad(16, 8)
            .With(this);

    /// <inheritdoc cref="UIEventRewardItem.updateData"/>
    public void Show(int eventIdx)
    {
        foreach (UIEventRewardItem item in rewardInfoList)
            item.updateData(eventIdx);
    }
}
