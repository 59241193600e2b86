namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class UISelectLevel : BaseUI
{
    public UISelectLevel() => Theme.Page(this);
}
