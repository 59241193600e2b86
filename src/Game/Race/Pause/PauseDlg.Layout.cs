/*
 * Lays out the pause dialog: the settings at the left, a thin rule, and a column of actions at the
 * right with video offers at its foot. The panels are made by field initialisers, which run before
 * the constructor places their nodes. The three buttons all report to the same onClick.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

public sealed partial class PauseDlg
{
    /// <summary>
    /// With the settings at 580, the rule at 1 and two gaps of 32, the content takes 935 of the
    /// dialog's 1000.
    /// </summary>
    private const float ActionsWidth = 290;

    private readonly SettingsPanel _settings = new();
    private readonly Node _replayBtn;
    private readonly VideoOffers _videos = new("Pause");

    public PauseDlg() =>
        Dialog(
            this,
            "pause.title",
            width: 1000,
            Row(
                "SettingContent",
                32,
                _settings.Node.Width(580),
                Block("Rule", Color.White.WithAlpha(0.12f)).Width(1).Tall(),
                Column(
                        "Actions",
                        16,
                        Fitted(PrimaryButton("BtnContinue", "common.continue", onClick, Icons.Play).Large())
                            .Keyed(Key.Escape, Key.Enter),
                        _replayBtn = Fitted(Button("BtnReplay", "pause.restart", onClick, Icons.Restart)),
                        Fitted(Button("BtnExit", "pause.exit", onClick, Icons.Exit)),
                        Spacer(),
                        _videos.Caption.Wide(),
                        _videos.Node
                    )
                    .Width(ActionsWidth)
                    .Tall()
            )
        );

    /// <summary>As wide as the column, with a word that shrinks to leave the icon its room.</summary>
    private static Node Fitted(Node button)
    {
        // Leaves 290 - 96 = 194 for the word. The lookup relies on the button naming its label
        // "Text".
        button.Child("Text").MaxWidth(ActionsWidth - 96);
        return button.Pad(16, 0).Wide();
    }
}
