using static Kerbline.Game.Core.Theme;

namespace Kerbline.Desktop.SdkScreens;

/// <summary>Asks before the game closes.</summary>
internal sealed class QuitDialog : BasePopupUI
{
    private readonly Label _question;

    public QuitDialog()
    {
        Node question = Body("Question", "sdk.quit.question").Wide();
        _question = question.Require<Label>();
        Dialog(
                this,
                "sdk.quit.title",
                520,
                question,
                Space(0),
                Row(
                    "Buttons",
                    16,
                    Button("BtnStay", "sdk.quit.stay", _ => hide()).Keyed(Key.Escape),
                    PrimaryButton("BtnQuit", "sdk.quit.quit", _ => GameLoop.RequestQuit(), Icons.Exit)
                )
            )
            .With(new HoldsBackKey());
    }

    /// <summary>
    /// Writes the save first, so that the question tells how it stands now: what was won since the last save would
    /// otherwise be promised and then lost on a disk that has filled up meanwhile.
    /// </summary>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        LocalDB.save();
        _question.Term = LocalDB.isSaveFailing ? "sdk.quit.questionUnsaved" : "sdk.quit.question";
        base.show(showCompleteEvent, hideCompleteEvent, data);
    }
}
