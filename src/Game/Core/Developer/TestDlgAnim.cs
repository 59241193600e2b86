/*
 * Draws both buttons anew each frame and calls the dialog directly on a click; while no dialog is
 * assigned, it draws nothing.
 */
namespace Kerbline.Game.Core;

/// <summary>Two buttons that play a dialog's entrance and exit.</summary>
public sealed class TestDlgAnim : ImmediateGui
{
    public BaseUI? testDlg;

    protected override void OnDraw()
    {
        if (testDlg is null)
            return;

        if (DrawButton(new Rect(100, 100, 150, 30), $"Show {testDlg.Name}"))
            testDlg.testShowAnim();
        if (DrawButton(new Rect(100, 140, 150, 30), $"Hide {testDlg.Name}"))
            testDlg.hide();
    }
}
