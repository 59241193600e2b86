using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The button that leads from a race's result to the lottery.</summary>
public static class SpinLotteryButton
{
    /// <summary>Hidden at first. It has a child "Mask" for when there is no video, and leaves when "out" is set.</summary>
    public static Node Create(Action<Node> onClick) =>
        BlankButton(
                "GoSpinLottery",
                onClick,
                Icon("Icon", Icons.Lottery, 40).Playing(Motions.Spin(secondsPerTurn: 5)),
                Heading("UI", "rating.lottery"),
                NoVideoMask()
            )
            .Height(64)
            .Backed(Skins.Violet)
            .With(
                new StateMachine { Entry = "In" }
                    .State("In", Motions.PopIn)
                    .State("Out", Motions.PopOut)
                    .When("out", true, "Out")
            )
            .Hidden();

    /// <summary>Covers a button while no video is ready for it.</summary>
    public static Node NoVideoMask() =>
        Row("Mask", 8, Spinner("Spinner", 24), Subheading("Text", "rating.noVideo").FontSize(17))
            .Fill()
            .Backed(Skins.Steel, Skins.Slant)
            .Hidden();

    /// <summary>Puts up a button's <see cref="NoVideoMask"/> for a moment.</summary>
    public static void ShowNoVideo(Node button, float seconds = 1)
    {
        Node mask = button.Child("Mask");
        mask.SetActive(true);
        Tween.Timer(mask, seconds, () => mask.SetActive(false));
    }
}
