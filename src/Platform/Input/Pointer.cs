namespace Kerbline.Platform.Input;

/// <summary>The mouse as it is in this frame. Its main button stands for a finger.</summary>
public static class Pointer
{
    /// <summary>In pixels from the window's bottom left corner; outside the window until the mouse first moves.</summary>
    public static Vector2 Position { get; private set; } = new(-1, -1);

    /// <summary>How far it moved in this frame.</summary>
    public static Vector2 Delta { get; private set; }

    /// <summary>The notches that the wheel turned in this frame, positive away from the player.</summary>
    public static float Wheel { get; internal set; }

    public static bool IsHeld { get; private set; }
    public static bool WasPressed { get; private set; }
    public static bool WasReleased { get; private set; }

    /// <summary>The shape that the host gives the mouse pointer.</summary>
    public static PointerShape Shape { get; set; }

    private static bool ButtonChanged => WasPressed || WasReleased;

    internal static void BeginFrame() => (Delta, Wheel, WasPressed, WasReleased) = (Vector2.Zero, 0, false, false);

    /// <summary>False after a press or release in this frame, which has to be seen where it happened.</summary>
    internal static bool TryMove(Vector2 position)
    {
        if (ButtonChanged)
            return false;
        Delta += position - Position;
        Position = position;
        return true;
    }

    /// <summary>False if the button has changed in this frame already, so that the change has to wait.</summary>
    internal static bool TrySet(bool down)
    {
        if (down == IsHeld)
            return true;
        if (ButtonChanged)
            return false;

        (IsHeld, WasPressed, WasReleased) = (down, down, !down);
        // The way to a press is no part of the drag that it starts.
        if (down)
            Delta = Vector2.Zero;
        return true;
    }
}

/// <summary>What the mouse pointer looks like.</summary>
public enum PointerShape
{
    Arrow,
    Hand,
    Text,
}
