namespace Kerbline.Platform.Ui;

/// <summary>Tweens of interface nodes, keyed by the node. Scaling and turning are those of any node.</summary>
public static class BoxTweens
{
    extension(Node node)
    {
        /// <summary>Moves to an anchored position.</summary>
        public Tween SlideTo(Vector2 position, float seconds) =>
            Tween.Property(node, () => node.Box.Position, p => node.Box.Position = p, position, seconds, Vector2.Lerp);

        public Tween ResizeTo(Vector2 size, float seconds) =>
            Tween.Property(node, () => node.Box.Size, s => node.Box.Size = s, size, seconds, Vector2.Lerp);

        /// <summary>Fades the node with all that is in it.</summary>
        public Tween FadeTo(float alpha, float seconds) =>
            Tween.Property(node, () => node.Box.Alpha, a => node.Box.Alpha = a, alpha, seconds, float.Lerp);
    }

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        Tween.Property(graphic.Node, () => graphic.Color, c => graphic.Color = c, color, seconds, Color.Lerp);

    public static Tween FillTo(this Image image, float fill, float seconds) =>
        Tween.Property(image.Node, () => image.Fill, f => image.Fill = f, fill, seconds, float.Lerp);

    public static Tween CountTo(this Label label, int from, int to, float seconds) =>
        Tween.Run(label.Node, seconds, t => label.Show((int)Math.Round(double.Lerp(from, to, t))));
}
