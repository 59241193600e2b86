/*
 * Edits the driver's name in a single field: show() loads the saved name, and Submit trims the
 * text, stores it, closes the dialog and moves the guide on.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Garage;

/// <summary>Changes the driver's name by itself, outside the profile.</summary>
public sealed class ChangeNameDlg : BasePopupUI
{
    private readonly TextField inputTxt;

    public ChangeNameDlg() =>
        Dialog(
                this,
                "driver.name",
                480,
                Field("Name", "driver.nameHint", DriverInfo.LongestName).As(out inputTxt),
                PrimaryButton("Submit", "common.confirm", _ => Submit())
            )
            .Closable(_ => hide());

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Needed each time, because Submit leaves the field blank.
        inputTxt.Text = LocalDB.playerChangedName;
    }

    private void Submit()
    {
        string name = inputTxt.Text.Trim();
        // Spaces alone trim to nothing: the saved name comes back, a tip is shown and the dialog
        // stays open.
        if (name.Length == 0)
        {
            inputTxt.Text = LocalDB.playerChangedName;
            TipManager.showTip(TipManager.TipMode.Normal, LanguageTerm.名字不能为空.Text());
            return;
        }
        LocalDB.updatePlayerChangedName(name);
        inputTxt.Text = "";
        hide();
        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.nextDynamicGuideType);
    }
}
