/*
 * Builds the strip that shows today's event races as marks and offers a reward at three of them.
 * The constructor runs Step once per race, which adds a mark to one list and, at a threshold, a
 * reward button to another. updateEventDayRewardData then sets every changing part from the counts
 * and flags in LocalDB, so nothing on the strip is right until it has run. A tap goes to Claim,
 * whose callback stores the reward as received and refreshes the strip. A reward's number, 0 to 2,
 * is its index in the thresholds, the reward set, the tap guards, the button list and LocalDB
 * alike.
 */
using static Kerbline.Game.Core.Theme;
using static Kerbline.Game.Core.XGlobal;

namespace Kerbline.Game.Events;

/// <summary>Today's event races as a track of marks, with a reward to claim at three points along it.</summary>
public sealed class EventDayRewards : Component
{
    private const float TapGuardSeconds = 2;

    /// <summary>The races of the day that each reward takes.</summary>
    private static readonly int[] Thresholds = [2, 5, 9];

    private static readonly EventDayReward[] activeRewardSet =
    [
        new([GoodsData.Gold(400)]),
        new([GoodsData.Gold(1000)]),
        new([GoodsData.Diamonds(5)]),
    ];

    /// <summary>
    /// Step fills this in race order, so index 0 is race 1. The reward list below it fills in
    /// threshold order.
    /// </summary>
    private readonly List<Node> activeRewardFlagList = [];
    private readonly List<Node> activeRewardItemList = [];
    /// <summary>
    /// One guard for each reward, so that a tap on one does not hold up a tap on another.
    /// </summary>
    private readonly Debounce[] _tapGuards = [.. Thresholds.Select(_ => new Debounce(TapGuardSeconds))];
    private readonly Label eventDayRewardTipTxt;

    public EventDayRewards() =>
        Row(
                "DayRewards",
                24,
                Column(
                        "Legend",
                        2,
                        Subheading("Title", "events.day.title").Wide().Align(Anchor.Left),
                        Body("Tip").FontSize(16).Wide().Align(Anchor.Left).As(out eventDayRewardTipTxt)
                    )
                    .Width(272),
                Row("Track", 6, Enumerable.Range(1, Thresholds[^1]).SelectMany(Step)).Width(560).Grow()
            )
            .Pad(24, 8)
            .Size(904, 96)
            .Backed(Skins.Panel)
            .With(this);

    public void updateEventDayRewardData()
    {
        int races = LocalDB.getEventDayPlayCount();
        // The index is one less than the race's number: after 3 races, the marks at 0, 1 and 2
        // light up.
        foreach (var (index, mark) in activeRewardFlagList.Index())
            mark.SetActive(index < races);

        foreach (var (index, item) in activeRewardItemList.Index())
        {
            bool received = LocalDB.getEventDayRewardReceivedState(index);
            item.SetActive("ActiveTips/Get", received);
            item.SetActive("ActiveTips/Num", !received);
            item.Child("Icon").Box.Alpha = item.Child("Amount").Box.Alpha = received ? 0.25f : 1;
            item.SetActive("Halo", IsClaimable(index));
            item.Require<Button>().Interactable = IsClaimable(index);
        }

        // A waiting reward comes first, even when all the races are done. In the last branch races
        // is below 9, so First finds a threshold: after 3 races with the first reward taken, it
        // finds 5 and the tip asks for 2 more.
        if (Enumerable.Range(0, Thresholds.Length).Any(IsClaimable))
            eventDayRewardTipTxt.SetTerm("events.day.claim");
        else if (races >= Thresholds[^1])
            eventDayRewardTipTxt.SetTerm("events.day.reset");
        else
            eventDayRewardTipTxt.SetTerm("events.day.race", ("num", Thresholds.First(next => races < next) - races));
    }

    private static bool IsClaimable(int reward) =>
        LocalDB.getEventDayPlayCount() >= Thresholds[reward] && !LocalDB.getEventDayRewardReceivedState(reward);

    /// <summary>
    /// The received flag is written in Claimed, not at the tap, so the button stays claimable until
    /// the tip calls back. The flag is stored even if this strip is gone by then; only the refresh
    /// depends on it.
    /// </summary>
    private void Claim(int reward)
    {
        if (_tapGuards[reward].Accept())
            TipManager.showTip(TipManager.TipMode.ClaimReward, activeRewardSet[reward].reward, true, Claimed);

        void Claimed()
        {
            LocalDB.updateEventDayRewardReceivedState(reward, true);
            this.OrNull()?.updateEventDayRewardData();
        }
    }

    /// <summary>The mark of one race, and the reward that it earns if it earns one.</summary>
    private IEnumerable<Node> Step(int race)
    {
        Node lit = Group("On").Backed(Skins.Strip, Skins.Slant).Tint(Palette.Cyan);
        activeRewardFlagList.Add(lit);
        yield return new Node($"Race{race}")
            .Size(16, 14)
            .Grow()
            .Backed(Skins.Strip, Skins.Slant)
            .Tint(Palette.Track)
            .With(lit);
        // IndexOf gives -1 for a race that earns nothing, and such a race yields its mark alone.
        // Races 2, 5 and 9 give rewards 0, 1 and 2.
        if (Array.IndexOf(Thresholds, race) is >= 0 and var reward)
            yield return RewardButton(reward);
    }

    private Node RewardButton(int reward)
    {
        // Only the first item of a reward is pictured, so a second item in the set would not show
        // here.
        GoodsData goods = activeRewardSet[reward].reward[0];
        Node count = Badge("ActiveTips/Num", null, Palette.SoftText).At(Anchor.TopRight, 10, 6);
        count.SetText("Text", Invariant.Text(Thresholds[reward]));
        Node button = Column(
                $"BgReward_{reward + 1}",
                0,
                Icon("Icon", goods.IsGold ? Icons.Coin : Icons.Diamond, 36),
                Figure("Amount", 19).Literal(Invariant.Text(goods.goodsNum)),
                SelectionFrame("Halo").Tint(Palette.Gold).Playing(Motions.Blink),
                count,
                Icon("ActiveTips/Get", Icons.Tick, 44).Tint(Palette.Good).At(Anchor.Center)
            )
            .Size(76, 72)
            .Backed(Skins.Card)
            .OnClick(_ => Claim(reward))
            .Change<Button>(tile => tile.Plain = true);
        activeRewardItemList.Add(button);
        return button;
    }
}
