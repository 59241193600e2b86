namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class UIMatchDetail : BaseUI
{
    public UIMatchDetail() => Theme.Page(this);

    public void playFuelAnimation() { }
}
