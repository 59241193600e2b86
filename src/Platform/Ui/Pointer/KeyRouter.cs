namespace Kerbline.Platform.Ui;

/// <summary>
/// Lets a key press the button that it is bound to, as long as a click could reach that button, and no field that a
/// click could reach takes the key for itself.
/// </summary>
internal static class KeyRouter
{
    private static readonly List<Button> Shown = [];
    private static readonly List<(Key Key, Button Button)> Held = [];

    public static void Add(Button button) => Shown.Add(button);

    public static void Remove(Button button) => Shown.Remove(button);

    public static void Route()
    {
        for (int i = Held.Count - 1; i >= 0; i--)
        {
            (Key key, Button button) = Held[i];

            // Hiding lets a button go, even if it is shown again within the frame.
            bool isStillPressed = IsHeard(key) && button.IsPressed;
            if (!isStillPressed || !Keyboard.IsHeld(key))
                Release(i, clicks: isStillPressed);
        }
        for (int i = Shown.Count - 1; i >= 0; i--)
        {
            // A press can hide buttons.
            if (i < Shown.Count)
                Offer(Shown[i]);
        }
    }

    private static bool IsHeard(Key key) => !Gui.InputBlocked && TextField.Listening?.Takes(key) != true;

    private static void Offer(Button button)
    {
        foreach (Key key in button.Keys)
        {
            bool asks = button.TakesHeldKeys ? Keyboard.IsHeld(key) : Keyboard.WasPressed(key);
            if (
                !asks
                || !IsHeard(key)
                || !button.Interactable
                || IsTaken(key, button)
                || Gui.PointOn(button.Node) is null
            )
                continue;

            Held.Add((key, button));
            PointerRouter.Tell(button.Node, static t => t.OnPress(t.Node.Box.Center.AsVector2()));
        }
    }

    private static bool IsTaken(Key key, Button button)
    {
        foreach (var held in Held)
        {
            if (held.Key == key || held.Button == button)
                return true;
        }
        return false;
    }

    private static void Release(int index, bool clicks)
    {
        Node node = Held[index].Button.Node;
        Held.RemoveAt(index);
        PointerRouter.Tell(node, static t => t.OnRelease());
        if (clicks)
            PointerRouter.Tell(node, static t => t.OnClick());
    }
}
