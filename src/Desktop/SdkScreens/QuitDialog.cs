using static Kerbline.Game.Core.Theme;

namespace Kerbline.Desktop.SdkScreens;

/// <summary>Asks before the game closes.</summary>
internal sealed class QuitDialog : BasePopupUI
{
    public QuitDialog() =>
        Dialog(
                this,
                "sdk.quit.title",
                520,
                Body("Question", "sdk.quit.question").Wide(),
                Space(0),
                Row(
                    "Buttons",
                    16,
                    Button("BtnStay", "sdk.quit.stay", _ => hide()).Keyed(Key.Escape),
                    PrimaryButton("BtnQuit", "sdk.quit.quit", _ => GameLoop.RequestQuit(), Icons.Exit).Keyed(Key.Enter)
                )
            )
            .With(new HoldsBackKey());
}
