namespace Kerbline.Game.Core;

/// <summary>For stored actions that run at most once.</summary>
public static class OneShot
{
    /// <summary>Clears the slot before running what it held, so that the action may store another.</summary>
    public static void Run(ref Action? slot)
    {
        (Action? action, slot) = (slot, null);
        action?.Invoke();
    }
}
