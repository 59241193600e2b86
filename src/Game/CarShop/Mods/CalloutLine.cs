namespace Kerbline.Game.CarShop;

/// <summary>A line with one square corner, for tying a part of the car to a piece of the interface.</summary>
public sealed class CalloutLine : Component
{
    private const float Thickness = 2;

    /// <summary>Its parent must fill the screen.</summary>
    public CalloutLine(string name) => Theme.Group(name, Stroke("First"), Stroke("Second")).Hidden().With(this);

    /// <summary>From the lower half of the screen the line sets out sideways, and from the upper half up or down.</summary>
    public void Show(Vector2 start, Vector2 end)
    {
        Vector2 corner = start.Y < Gui.Screen.Center.Y ? new(end.X, start.Y) : new(start.X, end.Y);
        Span(Node.Child("First").Box, start, corner);
        Span(Node.Child("Second").Box, corner, end);
        Node.SetActive(true);
    }

    private static void Span(Box stroke, Vector2 from, Vector2 to) =>
        (stroke.Size, stroke.Position) = (Vector2.Abs(to - from) + new Vector2(Thickness), (from + to) / 2);

    // Drawn between points on the screen, so it stays where it is put when the interface is mirrored.
    private static Node Stroke(string name) => Theme.Block(name, Palette.Cyan).KeepsPlace();
}
