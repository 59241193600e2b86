/*
 * Lays out the interface, then paints canvases back to front and each node's graphics before its
 * children, so later ones cover earlier ones.
 */
namespace Kerbline.Platform.Ui;

public static partial class Gui
{
    /// <summary>Turns everything that is shown into triangles.</summary>
    public static void Draw(UiFrame list)
    {
        Arrange();
        Atlas.BeginFrame(Scale);
        list.Clear();
        // Y is up here but down in pixels: at scale 1.5 on 1920x1080, (0, 360) lands on (960, 0).
        Matrix3x2 toPixels = Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(Display.Size / 2);
        var brush = new Brush(list, toPixels, new Rect(Vector2.Zero, Display.Size));
        foreach (Canvas canvas in BackToFront())
            Draw(canvas.Node, brush);
    }

    private static void Draw(Node node, Brush brush)
    {
        if (node.Layout.Box is { } box)
        {
            brush.Enter(box, node.Get<Control>());
            // Leaves out the children too.
            if (brush.Alpha <= 0)
                return;

            DrawGraphics(node, box.Rect, brush);
            // Comes after the node's own graphics, so it cuts only the children.
            if (box.Clips)
                brush.ClipTo(box.Rect);
        }
        foreach (Node child in node.ChildSpan)
        {
            // A nested canvas waits for its own turn in the loop over canvases.
            if (IsOnLayerOfParent(child))
                Draw(child, brush);
        }
    }

    private static void DrawGraphics(Node node, Rect rect, in Brush brush)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true } graphic && brush.Reaches(rect))
                graphic.Draw(rect, brush);
        }
    }
}
