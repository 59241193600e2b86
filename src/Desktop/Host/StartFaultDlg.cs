using static Kerbline.Game.Core.Theme;

namespace Kerbline.Desktop.Host;

/// <summary>
/// What the window shows when a data file stops the start: the file, the entry and what is wrong with it, and the way
/// out. Whoever wrote the file reads there what to mend, with or without a console.
/// </summary>
public sealed class StartFaultDlg : BasePopupUI
{
    public const string SceneName = "StartFault";

    private const float Width = 760;

    public StartFaultDlg(string fault) =>
        Dialog(
            this,
            "sdk.fault.title",
            Width,
            Body("Fault").Verbatim().Literal(fault).Wide(),
            Body("Hint", "sdk.fault.hint").Wide(),
            Space(0),
            Row(
                "Buttons",
                16,
                PrimaryButton("BtnQuit", "sdk.quit.quit", _ => GameLoop.RequestQuit(), Icons.Exit)
                    .Keyed(Key.Enter, Key.Escape)
            )
        );

    /// <summary>Makes the scene that holds nothing but this screen.</summary>
    public static void Register(string fault) => Scene.Register(SceneName, root => Stage(root, fault));

    /// <summary>Puts the screen over the game's dark ground, and shows it.</summary>
    public static void Stage(Node parent, string fault)
    {
        var dialog = new StartFaultDlg(fault);
        parent.With(Canvas.Create(nameof(StartFaultDlg), CanvasOrder.Dialogs, Backdrop(), dialog.Node));
        dialog.show();
    }
}
