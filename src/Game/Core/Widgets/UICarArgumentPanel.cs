namespace Kerbline.Game.Core;

/// <summary>Holds the four bars of a panel of car figures.</summary>
public sealed class UICarArgumentPanel : Component
{
    public UIProgressBar? topSpd;
    public UIProgressBar? acc;
    public UIProgressBar? nosSpd;
    public UIProgressBar? handle;
}

/// <summary>Marks the element that names the car on show.</summary>
public sealed class UICarTitle : Component;
