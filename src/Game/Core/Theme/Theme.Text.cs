namespace Kerbline.Game.Core;

// Text and pictures. A label is given a term, or nothing when code fills it in.
public static partial class Theme
{
    /// <summary>The least size of any text, which still comes out at 14 pixels in a 4:3 window 720 high.</summary>
    public const float SmallestText = 16;

    public static Node Title(string name, string? term = null) => Display(name, term, 36);

    public static Node Heading(string name, string? term = null) => Display(name, term, 26);

    public static Node Subheading(string name, string? term = null) => Display(name, term, 20);

    /// <summary>A number or a name in the face of the headings, with its letters left as they are.</summary>
    public static Node Figure(string name, float size = 26) =>
        Display(name, null, size).Change<Label>(l => l.Capitals = false);

    /// <summary>Sentences, which wrap.</summary>
    public static Node Body(string name, string? term = null) =>
        Text(
            name,
            new Label
            {
                Term = term,
                FontSize = 19,
                Color = Palette.SoftText,
                Wraps = true,
            }
        );

    /// <summary>One quiet line.</summary>
    public static Node Caption(string name, string? term = null) =>
        Text(
            name,
            new Label
            {
                Term = term,
                FontSize = SmallestText,
                Color = Palette.Muted,
            }
        );

    public static Node Icon(string name, Sprite? sprite, float size = 28) => Picture(name, sprite, size, size);

    public static Node Picture(
        string name,
        Sprite? sprite,
        float width,
        float height,
        ImageFit fit = ImageFit.Contain
    ) => new Node(name).Size(width, height).With(new Image { Sprite = sprite, Fit = fit });

    /// <summary>A rectangle of one colour. Give it a size.</summary>
    public static Node Block(string name, Color color) => new Node(name).Size(0).Backed(Sprite.Solid).Tint(color);

    /// <summary>Darkness that is deepest along one edge of the parent, to keep text there readable over the 3-D scene.</summary>
    public static Node Shade(Vector2 edge, float depth, float strength = 0.8f)
    {
        (Color dark, Color clear) = (Palette.Ink.WithAlpha(strength), Palette.Ink.WithAlpha(0));
        bool across = edge.X != 0.5f;
        Node shade = across ? Block("Shade", dark).Width(depth).Tall() : Block("Shade", dark).Height(depth).Wide();
        return (
            edge.X == 0 || edge.Y == 1 ? shade.Gradient(dark, clear, across) : shade.Gradient(clear, dark, across)
        ).At(edge);
    }

    /// <summary>A pool of light in the middle of its parent.</summary>
    public static Node Glow(string name, Color color, float size) =>
        Icon(name, Skins.Glow, size)
            .Tint(color)
            .Change<Image>(light => (light.Additive, light.Fit) = (true, ImageFit.Stretch))
            .At(Anchor.Center);

    /// <summary>Slowly turning beams, for behind a prize.</summary>
    public static Node Rays(string name, Color color, float size) =>
        Glow(name, color, size).Backed(Skins.Rays).Playing(Motions.Spin(secondsPerTurn: 24));

    /// <summary>Turns while the game waits for something.</summary>
    public static Node Spinner(string name, float size = 48) =>
        Icon(name, Icons.Spinner, size).Tint(Palette.Cyan).Playing(Motions.Spin(secondsPerTurn: 0.9f));

    /// <summary>A word on a small bright plate: "Text".</summary>
    public static Node Badge(string name, string? term, Color color) =>
        Row(name, 4, Display("Text", term, 16).Tint(Palette.Ink).Change<Label>(label => label.Shadow = null))
            .Pad(10, 0)
            .Height(24)
            .Backed(Skins.Strip, Skins.Slant)
            .Tint(color);

    /// <summary>A gauge. Its child "Fill" is the image whose <c>Fill</c> is the value.</summary>
    public static Node Bar(string name, Color color, float width = 200, float height = 12) =>
        new Node(name)
            .Size(width, height)
            .Backed(Skins.Strip, Skins.Slant)
            .Tint(Palette.Track)
            .With(BarFill("Fill", color));

    public static Node BarFill(string name, Color color) =>
        Group(name).Backed(Skins.Strip, Skins.Slant).Tint(color).Change<Image>(bar => bar.Fill = 0);

    private static Node Display(string name, string? term, float size) =>
        Text(
            name,
            new Label
            {
                Term = term,
                FontSize = size,
                Face = FontFace.Display,
                Capitals = true,
                Shadow = Palette.Shadow,
            }
        );

    private static Node Text(string name, Label label) => Hugging(name).With(label);

    extension(Node node)
    {
        /// <summary>Text that is the same in every language, such as digits.</summary>
        public Node Literal(string text) => node.Change<Label>(label => label.Text = text);

        public Node FontSize(float size) => node.Change<Label>(label => label.FontSize = size);

        public Node Wrapping() => node.Change<Label>(label => label.Wraps = true);

        /// <summary>Shows angle brackets as they are: for names and anything else that players or servers write.</summary>
        public Node Verbatim() => node.Change<Label>(label => label.Tags = false);

        public Node Glowing(Color color) => node.Change<Label>(label => label.Glow = color);

        public Node Outlined() => node.Change<Label>(label => label.Outline = Palette.Ink.WithAlpha(0.85f));

        public Node Tint(Color color) => node.Change<Graphic>(graphic => graphic.Color = color);

        /// <summary>Colours a label or image from top to bottom, or else from left to right.</summary>
        public Node Gradient(Color from, Color to, bool across = false) =>
            node.Change<Graphic>(graphic =>
                (graphic.Color, graphic.EndColor, graphic.FadesAcross) = (from, to, across)
            );

        /// <summary>Shows or hides the child at a path.</summary>
        public void SetActive(string path, bool active) => node.Child(path).SetActive(active);

        /// <summary>Writes literal text into the label at a path.</summary>
        public void SetText(string path, string text) => node.Child<Label>(path).Text = text;
    }
}
