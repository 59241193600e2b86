/*
 * Builds one row for each entry of CarStat.All and fills the rows anew whenever a car is shown.
 * Rows are named after the stat's type, and ShowFigures finds them by that name. It judges wear
 * once, by overall performance, and that verdict decides whether the rows show worn values or
 * bought ones.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>
/// A car's name, class and performance over a bar for each stat. What wear takes off a stat shows in red, and what the
/// next upgrade would add in green.
/// </summary>
public sealed class CarStatsPanel : Component
{
    private const float Width = 304;

    /// <summary>A difference in performance below this is not worth an arrow.</summary>
    private const float NotableChange = 1;

    public CarStatsPanel(string name) =>
        Card(
                name,
                Row("BG-CarName", 10, ClassBadge("Class"), Title("Name").FontSize(32).Align(Anchor.Left).Grow()).Wide(),
                Row(
                        "BG-CarValue",
                        8,
                        Caption("Label", "garage.performance").Align(Anchor.Left).Grow(),
                        Icon("IconDown", Icons.Down, 18).Tint(Palette.Bad),
                        Figure("Text-Value", 30).Tint(Palette.Cyan)
                    )
                    .Wide(),
                Divider()
            )
            .With(CarStat.All.Select(StatRow))
            .Backed(Skins.Panel)
            .Width(Width)
            .With(this);

    public void Show(XUser.CarData car, bool withNextLevel = false)
    {
        ShowTitle(car.cfg);
        ShowFigures(car, withNextLevel);
    }

    public void ShowTitle(XGameConfigs.Car car)
    {
        Node.SetText("BG-CarName/Name", car.name);
        Node.Child<Image>("BG-CarName/Class").Sprite = Icons.Class(car.carRangeId);
    }

    public void ShowFigures(XUser.CarData car, bool withNextLevel)
    {
        // Comes first because the figures below are read from the car's properties.
        car.updateCarProperty();
        float bought = car.NormalPerformance;
        // A car that is not unlocked shows its bought performance, without wear.
        float performance = LocalDB.isCarUnlocked(car.index) ? car.RealPerformance : bought;
        // Bought 300 and now 298.5 counts as worn; 299.5 does not, and neither does a loss of
        // exactly 1.
        bool isWorn = performance - bought < -NotableChange;

        Node.SetText("BG-CarValue/Text-Value", FormatPerformance(performance));
        Node.SetActive("BG-CarValue/IconDown", isWorn);
        foreach (CarStat stat in CarStat.All)
        {
            Node row = Node.Child(stat.Type.ToString());
            bool canGain = withNextLevel && !new CarUpgrades(car.index).IsAtCap(stat);
            // Zero hides the green part when no next level is wanted or the stat is at its cap.
            row.Child<Image>("Bar/Next").Fill = canGain ? stat.Share(stat.Next(car)) : 0;
            // Passing the bought value twice makes the loss zero, so small wear leaves the rows
            // unmarked.
            Show(row, stat, stat.Bought(car), isWorn ? stat.Worn(car) : stat.Bought(car));
        }
    }

    public static string FormatPerformance(float performance) => performance.ToString("f1", Localization.Numbers);

    private static void Show(Node row, CarStat stat, float bought, float worn)
    {
        // Absolute because fewer seconds are better for acceleration: 4.7 bought and 5.1 worn is a
        // loss of 0.4, though the number grew.
        float lost = MathF.Abs(bought - worn);
        // The gauge gets the worn share and, only if something was lost, the bought share, so the
        // stretch between them is the loss.
        row.Require<StatGauge>()
            .Show(CarStat.Format(bought) + stat.Unit, stat.Share(worn), lost > 0 ? stat.Share(bought) : 0);
        // The gauge's gain fill marks a loss here, hence the red.
        row.Child("Bar/Gain").Tint(Palette.Bad);
        row.SetActive("Legend/Text-Short", lost > 0);
        row.SetText("Legend/Text-Short", "−" + CarStat.Format(lost));
    }

    private static Node StatRow(CarStat stat)
    {
        Node row = StatBar(stat.Type.ToString(), stat.Term, stat.Icon, Width - 32);
        row.Child("Legend").AddChild(Figure("Text-Short", 16).Tint(Palette.Bad)).SiblingIndex = 2;
        // First among the bar's children, so the other fills lie over it and only the part beyond
        // them shows: 0.65 under 0.6 leaves 0.05 of green.
        row.Child("Bar").AddChild(BarFill("Next", Palette.Good).Playing(Motions.Blink)).SiblingIndex = 0;
        return row;
    }
}
