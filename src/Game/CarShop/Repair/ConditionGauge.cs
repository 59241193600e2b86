using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>A car's condition as a percentage and as a bar that turns from red to green, with the repair's time.</summary>
public sealed class ConditionGauge : Component
{
    /// <summary>Below this condition wear costs levels.</summary>
    private const float Poor = 0.3f;
    private const float Fair = 0.6f;

    /// <summary>How fast the bar moves, in whole bars a second.</summary>
    private const float Pace = 2.5f;

    private readonly Image progressBarImage;
    private readonly Label maintainTime;
    private readonly Label _percent;
    private float _goal;

    public ConditionGauge(string name, float width)
    {
        Node bar = Bar("Bar", Palette.Good, width, height: 18);
        progressBarImage = bar.Child<Image>("Fill");
        Column(
                name,
                6,
                Row(
                        "Legend",
                        10,
                        Icon("Icon", Icons.Engine, 30).Tint(Palette.Cyan),
                        Subheading("Label", "repair.condition").MaxWidth(width / 3),
                        Figure("Percent", 34).As(out _percent),
                        Spacer(),
                        Icon("Clock", Icons.Clock, 24).Tint(Palette.Cyan),
                        Figure("Time", 30).Width(116).Align(Anchor.Left).As(out maintainTime)
                    )
                    .Wide(),
                bar
            )
            .Width(width)
            .With(this);
    }

    public float Fill => progressBarImage.Fill;
    public bool IsAtRest => Fill == _goal;

    /// <param name="glide">False to have the bar jump to its place.</param>
    public void Show(CarRepair repair, bool glide = true)
    {
        _goal = repair.Condition;
        maintainTime.Text = repair.TimeLeft;
        if (!glide)
            ShowFill(_goal);
    }

    protected override void OnFrame()
    {
        if (!IsAtRest)
            ShowFill(Scalar.MoveTowards(Fill, _goal, Pace * Time.RealDelta));
    }

    private void ShowFill(float fill)
    {
        progressBarImage.Fill = fill;
        _percent.Text = Invariant.Text(Scalar.Round(fill * 100)) + "%";
        _percent.Color = progressBarImage.Color = fill switch
        {
            < Poor => Palette.Bad,
            < Fair => Palette.Gold,
            _ => Palette.Good,
        };
    }
}
