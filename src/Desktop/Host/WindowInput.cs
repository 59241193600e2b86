/*
 * Polls the window library and turns what has changed into calls on InputFeed. Read deals with a
 * loss of focus first, then takes the mouse, the keys and the typed text in that order. Keys found
 * down stay in _held from one call to the next, so that later calls can send their repeats and
 * releases. Only keys listed in Keys get into _held, which is why looking a held key up there
 * cannot fail.
 */
using Raylib_cs;

namespace Kerbline.Desktop.Host;

/// <summary>Feeds the game with the window's mouse and keyboard.</summary>
internal sealed unsafe class WindowInput
{
    /// <summary>A paste is cut off here: no field takes more.</summary>
    private const int LongestPaste = 1000;

    private static readonly Dictionary<KeyboardKey, Key> Keys = KeyTable();

    private readonly HashSet<KeyboardKey> _held = [];
    private readonly ClickCatcher _clicks = new();
    private Vector2 _mouse;
    private PointerShape _shape;
    private bool _focused = true;

    public void Read()
    {
        bool focused = Raylib.IsWindowFocused();
        if (_focused && !focused)
        {
            // Both sides forget the keys together: were _held kept, ReadKeys would release the
            // same keys again once they read as up.
            InputFeed.ReleaseAll();
            _held.Clear();
        }
        _focused = focused;

        ReadMouse();
        ReadKeys();
        ReadText();
    }

    private static Dictionary<KeyboardKey, Key> KeyTable()
    {
        var table = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
        };
        if (OperatingSystem.IsMacOS())
            table[KeyboardKey.LeftSuper] = table[KeyboardKey.RightSuper] = Key.Control;

        foreach (Key key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse(key.ToString(), out KeyboardKey namesake))
                table[namesake] = key;
        }
        return table;
    }

    private static void ReadText()
    {
        while (Raylib.GetCharPressed() is > 0 and int letter)
            InputFeed.Type(char.ConvertFromUtf32(letter));
    }

    private static void Paste()
    {
        string text = Raylib.GetClipboardText_() ?? "";
        InputFeed.Type(text.Length > LongestPaste ? text[..LongestPaste] : text);
    }

    private void ReadMouse()
    {
        if (Raylib.GetMousePosition() is var mouse && mouse != _mouse)
        {
            _mouse = mouse;
            // The library counts down from the window's top, the game up from the bottom: a mouse
            // a quarter of the way down has share.Y 0.25 and lands at 0.75 of the display's
            // height.
            Vector2 share = mouse / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            InputFeed.MovePointer(new Vector2(share.X, 1 - share.Y) * Display.Size);
        }

        // Ask once per read, since each call also plants the gesture for the next. A click caught
        // this way sends its press and its release in this same read.
        bool missedClick = _clicks.CaughtOne();
        if (missedClick || Raylib.IsMouseButtonPressed(MouseButton.Left))
            InputFeed.PressPointer();
        if (missedClick || Raylib.IsMouseButtonReleased(MouseButton.Left))
            InputFeed.ReleasePointer();
        if (Raylib.GetMouseWheelMove() is not 0 and float notches)
            InputFeed.TurnWheel(notches);

        if (Pointer.Shape == _shape)
            return;
        _shape = Pointer.Shape;
        Raylib.SetMouseCursor(
            _shape switch
            {
                PointerShape.Hand => MouseCursor.PointingHand,
                PointerShape.Text => MouseCursor.IBeam,
                _ => MouseCursor.Default,
            }
        );
    }

    private void ReadKeys()
    {
        // The queue also holds the keys that were let go again within the frame.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (!Keys.TryGetValue(pressed, out Key key))
                continue;
            // A key that is already held went up and down again since the last read, so its
            // release goes out before the new press.
            if (!_held.Add(pressed))
                InputFeed.Release(key);
            InputFeed.Press(key);
            if (key == Key.V && _held.Any(held => Keys[held] == Key.Control))
                Paste();
        }

        foreach (KeyboardKey held in _held)
        {
            // A HashSet in .NET allows removal while it is being walked, but not adding. A key
            // tapped within one frame is released here, in the same read that pressed it.
            if (Raylib.IsKeyUp(held) && _held.Remove(held))
                InputFeed.Release(Keys[held]);
            else if (Raylib.IsKeyPressedRepeat(held))
                InputFeed.Press(Keys[held]);
        }
    }
}
