namespace Kerbline.Game.Menus;

// TODO: the tip layer itself, and its other modes.
public partial class TipManager
{
    public enum TipMode
    {
        Normal,
        GetCar = 2,
        NetError = 6,
        EventServerCrashed,
    }

    public static void showTip(
        TipMode mode,
        object? obj = null,
        object? obj2 = null,
        Action? action = null,
        Action? action1 = null,
        Action? action2 = null
    ) { }
}
