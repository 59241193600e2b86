namespace Kerbline.Game.Menus;

// TODO: the screen itself.
public sealed partial class UILoading : Component
{
    public static void LoadGameLevel(string levelName) { }
}
