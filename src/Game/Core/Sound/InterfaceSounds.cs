namespace Kerbline.Game.Core;

/// <summary>Names of the sounds that screens give to their buttons and panels; every scene's set has them.</summary>
public static class InterfaceSounds
{
    public const string Tap = "Tap";
    public const string Back = "TapBack";

    /// <summary>The one main action of a screen.</summary>
    public const string Confirm = "TapConfirm";
    public const string Panel = "PanelOpen";
    public const string Purchase = "Purchase";
    public const string Star = "Star";
}
