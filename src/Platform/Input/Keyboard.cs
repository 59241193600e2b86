namespace Kerbline.Platform.Input;

/// <summary>The keyboard as it is in this frame.</summary>
public static class Keyboard
{
    private static ulong _held,
        _pressed,
        _released,
        _repeated;

    /// <summary>The text typed or pasted in this frame, without control characters.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Whether the player asked to go back in this frame.</summary>
    public static bool BackPressed => BackHolders == 0 && WasPressed(Key.Escape);

    /// <summary>How many of the host's own screens are over the game. While there is one, the back key is theirs.</summary>
    public static int BackHolders { get; set; }

    /// <summary>Whether a key for steering left is held.</summary>
    public static bool LeftHeld => IsHeld(Key.Left) || IsHeld(Key.A);

    /// <summary>Whether a key for steering right is held.</summary>
    public static bool RightHeld => IsHeld(Key.Right) || IsHeld(Key.D);

    public static bool IsHeld(Key key) => (_held & Bit(key)) != 0;

    public static bool WasPressed(Key key) => (_pressed & Bit(key)) != 0;

    /// <summary>Whether the key went down or, being held, repeated: for editing text.</summary>
    public static bool WasTyped(Key key) => ((_pressed | _repeated) & Bit(key)) != 0;

    internal static void BeginFrame() => (_pressed, _released, _repeated, TypedText) = (0, 0, 0, "");

    /// <summary>False if the key has changed in this frame already, so that the change has to wait.</summary>
    internal static bool TrySet(Key key, bool down)
    {
        ulong bit = Bit(key);
        if (down == IsHeld(key))
        {
            _repeated |= down ? bit : 0;
            return true;
        }
        if (((_pressed | _released) & bit) != 0)
            return false;

        _held ^= bit;
        (down ? ref _pressed : ref _released) |= bit;
        return true;
    }

    internal static void Type(string text) => TypedText += string.Concat(text.Where(letter => !char.IsControl(letter)));

    private static ulong Bit(Key key) => 1UL << (int)key;
}
