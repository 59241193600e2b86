namespace Kerbline.Game.Core;

/// <summary>The layers of the interface, from back to front.</summary>
public static class CanvasOrder
{
    public const int Hud = 0;
    public const int Pages = 10;
    public const int Dialogs = 30;
    public const int Tips = 40;
    public const int Guide = 50;
    public const int Rewards = 60;
    public const int Loading = 70;
    public const int Sdk = 80;
    public const int Developer = 1000;
}
