namespace Kerbline.Game.CarShop;

// TODO: the screen itself.
public sealed partial class TestDriveDlg : BasePopupUI
{
    public TestDriveDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("TestDriveDlg"));
}
