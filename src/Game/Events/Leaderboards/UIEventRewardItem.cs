/*
 * Shows the gold and diamonds for one band of leaderboard places. The constructor builds the row
 * and keeps the band's first rank; updateData later looks up the reward at that rank and fills the
 * two labels. Until then only the places are written.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>What one band of places on an event's leaderboard earns.</summary>
public sealed class UIEventRewardItem : Component
{
    private readonly int minRankIdx;
    private readonly Label goldTxt;
    private readonly Label diamondTxt;

    public UIEventRewardItem(string name, RankBand band)
    {
        minRankIdx = band.First;
        bool isTop = band == RankBand.All[0];
        Row(
                name,
                6,
                Figure("Places", 19)
                    .Literal(band.Places)
                    .Tint(isTop ? Palette.Gold : Palette.SoftText)
                    .Width(0)
                    .Grow()
                    .Align(Anchor.Left),
                Icon("Coin", Icons.Coin, 20),
                Figure("Gold", 19).Width(52).Align(Anchor.Left).As(out goldTxt),
                Icon("Diamond", Icons.Diamond, 20),
                Figure("Diamonds", 19).Width(24).Align(Anchor.Left).As(out diamondTxt)
            )
            .Pad(12, 0)
            .Height(28)
            .Grow()
            .Wide()
            .Backed(isTop ? Skins.Card : Skins.Well)
            .With(this);
    }

    /// <param name="eventIdx">Any index outside the event list means the chosen event.</param>
    public void updateData(int eventIdx)
    {
        // ElementAtOrDefault gives null for -1 or for an index past the end, which hands over to
        // the chosen event; that may be null too.
        XGameConfigs.Match? match = XGlobal.eventsMatchList.ElementAtOrDefault(eventIdx) ?? EventMatch.Chosen;
        // With no reward for this rank, both labels keep what they showed before.
        if (XGlobal.instance.getRewardByEventRank(match?.newRewardSet, minRankIdx) is not { } reward)
            return;

        goldTxt.Show(reward.gold);
        diamondTxt.Show(reward.diamond);
    }
}
