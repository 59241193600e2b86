/*
 * Draws one car as a card and recolours it for the race at hand. The card is filled by ShowOwned
 * or ShowBorrowed, which share Show for the portrait, name and score and then set the marks that
 * differ. The methods find the parts by the names given in the constructor, so a renamed part must
 * be renamed in both places. Which car is current is not decided here: the page does that and
 * calls Selected or Refuse.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>A car that may enter a race, with its performance coloured by how it measures up.</summary>
public sealed class RaceCarCard : Component
{
    public const float Height = 136;

    /// <summary>
    /// The shift begins and ends at 0, so the wrench comes to rest where it started.
    /// </summary>
    private static readonly Clip Shudder = new Clip(0.4f).Animate(
        Channel.ShiftX,
        Curve.Smooth((0, 0), (0.2f, 8), (0.45f, -8), (0.7f, 5), (1, 0))
    );

    public RaceCarCard(string name, Action? onClick)
    {
        Node wrench = Icon("Maintain", Icons.Wrench, 44)
            .With(new StateMachine().State("No", Shudder).When("Trigger", "No"));
        Group(
                name,
                Picture("CarIcon", null, 200, 100).At(Anchor.Top, 0, -2),
                Subheading("CarName").MaxWidth(112).At(Anchor.BottomLeft, 12, 8),
                Figure("CarScore", 22).At(Anchor.BottomRight, -12, 7),
                Icon("Suggest", Icons.Like, 20).Tint(Palette.Good).At(Anchor.TopRight, -8, -8),
                Badge("TestDrive", LanguageTerm.试驾赛.Key(), Palette.Cyan).At(Anchor.TopLeft, 8, -8),
                Block("MainTainMask", Palette.Ink.WithAlpha(0.65f)).Fill().With(wrench.Tint(Palette.Bad)),
                SelectionFrame("Select")
            )
            .Size(208, Height)
            .Backed(Skins.Card)
            .OnClick(_ => onClick?.Invoke())
            .Add(this);
    }

    public bool Selected
    {
        set => Node.SetActive("Select", value);
    }

    public void ShowOwned(CarCondition car)
    {
        // Above zero when the car is too weak, so curMatchNeedPerformance must be set before the
        // cards are filled. Against a need of 300, a car at 305 is good, one at 295 falls 5 short
        // and is gold, and one at 280 is bad.
        float shortfall = XGlobal.curMatchNeedPerformance - car.Performance;
        Color verdict =
            shortfall <= 0 ? Palette.Good
            : shortfall < UIMatchDetail.PerformanceLeeway ? Palette.Gold
            : Palette.Bad;
        Show(car, verdict, borrowed: false);
        Node.SetActive("Suggest", shortfall <= 0);
        Node.SetActive("MainTainMask", !car.IsFitToRace());
    }

    public void ShowBorrowed(CarCondition car)
    {
        Show(car, Palette.Text, borrowed: true);
        Node.SetActive("Suggest", false);
        Node.SetActive("MainTainMask", false);
    }

    public void Refuse() => Node.Child<StateMachine>("MainTainMask/Maintain").SetTrigger("Trigger");

    private void Show(CarCondition car, Color scoreColor, bool borrowed)
    {
        Node.Child<Image>("CarIcon").Sprite = car.Config.Portrait(XUser.instance.GetCarData(car.Index).carColor);
        Node.SetText("CarName", car.Name);
        Node.Child("CarScore").Tint(scoreColor).Literal(CarStatsPanel.FormatPerformance(car.Performance));
        Node.SetActive("TestDrive", borrowed);
        // A borrowed car starts out selected because no click can select it; an owned one waits
        // for the page to choose.
        Selected = borrowed;
    }
}
