namespace Kerbline.Platform.Input;

/// <summary>
/// Where the window, or a script, puts what the player does. It reaches <see cref="Pointer"/> and <see cref="Keyboard"/>
/// with the next frame, in order; a press and its release never share a frame, so the briefest tap is seen.
/// </summary>
public static class InputFeed
{
    private static readonly Queue<Change> Waiting = [];

    private enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
    }

    /// <summary>Whether all that was fed has been delivered.</summary>
    public static bool IsIdle => Waiting.Count == 0;

    /// <param name="position">In pixels from the window's bottom left corner.</param>
    public static void MovePointer(Vector2 position) => Waiting.Enqueue(new(Kind.Move, Amount: position));

    public static void PressPointer() => Waiting.Enqueue(new(Kind.Button, Down: true));

    public static void ReleasePointer() => Waiting.Enqueue(new(Kind.Button));

    public static void TurnWheel(float notches) => Waiting.Enqueue(new(Kind.Wheel, Amount: new(0, notches)));

    /// <summary>Pressing a key that is held makes it repeat.</summary>
    public static void Press(Key key) => Waiting.Enqueue(new(Kind.Key, Down: true, Key: key));

    public static void Release(Key key) => Waiting.Enqueue(new(Kind.Key, Key: key));

    /// <summary>Text that was typed or pasted.</summary>
    public static void Type(string text) => Waiting.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public static void ReleaseAll()
    {
        ReleasePointer();
        foreach (var key in Enum.GetValues<Key>())
            Release(key);
    }

    /// <summary>Called by the game loop at the start of a frame's input.</summary>
    internal static void Deliver(float realSeconds)
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        while (Waiting.TryPeek(out var change) && TryApply(change))
            Waiting.Dequeue();
        Tilt.Advance(realSeconds);
    }

    private static bool TryApply(in Change change)
    {
        switch (change.Kind)
        {
            case Kind.Move:
                return Pointer.TryMove(change.Amount);
            case Kind.Button:
                return Pointer.TrySet(change.Down);
            case Kind.Key:
                return Keyboard.TrySet(change.Key, change.Down);
            case Kind.Wheel:
                Pointer.Wheel += change.Amount.Y;
                return true;
            default:
                Keyboard.Type(change.Text);
                return true;
        }
    }

    private readonly record struct Change(
        Kind Kind,
        bool Down = false,
        Key Key = default,
        Vector2 Amount = default,
        string Text = ""
    );
}
