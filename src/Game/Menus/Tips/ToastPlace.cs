namespace Kerbline.Game.Menus;

/// <summary>
/// Where a toast goes: just under the top bar, or as much lower as it must be to cover no text that the player can see
/// there, such as a window's title or the class tabs, but no lower than the middle of the screen.
/// </summary>
internal static class ToastPlace
{
    private const float Gap = 8;

    /// <summary>How far below its place under the top bar the toast goes.</summary>
    /// <param name="rise">How far above its place the toast comes in from, which has to be clear as well.</param>
    public static float Drop(Node toast, float rise)
    {
        Rect[] texts =
        [
            .. Gui.VisibleLabels()
                .Select(label => label.Node)
                .Where(node => !node.IsWithin(toast) && IsInFront(node))
                // A button's words are read with the button, as the class tabs' letters are.
                .Select(node => (node.GetInParents<Control>()?.Node ?? node).Box.Bounds),
        ];
        // Measured after the text was laid out, which looking for labels does first.
        Rect screen = Gui.Screen;
        Vector2 size = toast.Box.Size;
        float top = screen.Max.Y - Theme.TopBarHeight;
        for (float y = top; y - size.Y >= screen.Center.Y; )
        {
            // It comes in from the top bar's edge at the highest, as it always has.
            var band = new Rect(new Vector2(-size.X / 2, y - size.Y), new Vector2(size.X / 2, Math.Min(y + rise, top)));
            Rect[] covered = [.. texts.Where(text => text.Overlaps(band))];
            if (covered is [])
                return top - y;
            y = covered.Min(text => text.Min.Y) - Gap - rise;
        }
        return 0;
    }

    /// <summary>Text behind a window, which the window's dimmer covers, is not read meanwhile.</summary>
    private static bool IsInFront(Node node) =>
        Gui.HitTest(node.Box.Bounds.Center) is not { } front || node.IsWithin(front) || front.IsWithin(node);
}
