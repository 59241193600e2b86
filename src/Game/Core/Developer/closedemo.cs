namespace Kerbline.Game.Core;

/// <summary>Gives a button of a test scene a way to quit.</summary>
#pragma warning disable CS8981 // The name is all lower case.
public sealed class closedemo : Component
#pragma warning restore CS8981
{
    public void CloseDemo() => GameLoop.RequestQuit();
}
