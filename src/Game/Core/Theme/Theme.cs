namespace Kerbline.Game.Core;

/// <summary>
/// The pieces that screens are laid out from. Each makes a detached node, named by its first argument; a name such as
/// "Bg/BtnGroup" also makes the nodes on the way to it. This part holds the containers.
/// </summary>
public static partial class Theme
{
    private const float PanelPadding = 16;
    private const float PanelGap = 8;

    public static void Install() => Control.SoundWanted += sound => AudioPlayer.instance?.playSound(sound);

    /// <summary>An unseen holder, as large as its parent unless it is given a size. Its children are placed with <c>At</c>.</summary>
    public static Node Group(string name, params IEnumerable<Node> children) =>
        new Node(name).Wide().Tall().Holding(children);

    public static Node Row(string name, float gap, params IEnumerable<Node> children) =>
        Hugging(name).With(new StackLayout { Gap = gap }).Holding(children);

    public static Node Column(string name, float gap, params IEnumerable<Node> children) =>
        Hugging(name).With(new StackLayout { Gap = gap, Vertical = true }).Holding(children);

    public static Node Grid(string name, int columns, Vector2 cell, float gap, params IEnumerable<Node> children) =>
        Hugging(name)
            .With(
                new GridLayout
                {
                    Columns = columns,
                    Cell = cell,
                    Gap = gap,
                }
            )
            .Holding(children);

    /// <summary>Takes up the room left over in a row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();

    public static Node Space(float length) => new Node("Space").Size(length);

    public static Node Divider() => Block("Divider", Color.White.WithAlpha(0.12f)).Height(1).Wide();

    /// <summary>A column on a dark slanted surface, for standing over the 3-D scene.</summary>
    public static Node Panel(string name, params IEnumerable<Node> children) =>
        Column(name, PanelGap, children).Pad(PanelPadding + 8, PanelPadding).Backed(Skins.Panel, Skins.Slant).Solid();

    /// <summary>A column on a lighter upright surface, for an item in a dialog or list.</summary>
    public static Node Card(string name, params IEnumerable<Node> children) =>
        Column(name, PanelGap, children).Pad(PanelPadding).Backed(Skins.Card).Solid();

    /// <summary>A column sunk into the surface behind it.</summary>
    public static Node Well(string name, params IEnumerable<Node> children) =>
        Column(name, PanelGap, children).Pad(PanelPadding).Backed(Skins.Well);

    /// <summary>A row on a card's surface, as wide as its list.</summary>
    public static Node ListRow(string name, params IEnumerable<Node> children) =>
        Row(name, 16, children).Pad(PanelPadding, 8).Align(Anchor.Left).Backed(Skins.Card).Wide();

    /// <summary>A column that scrolls; its rows are the children of "Content". Give it a size.</summary>
    public static Node List(string name, float gap, params IEnumerable<Node> rows) =>
        Scrolling(name, new ScrollView { Vertical = true }, Column("Content", gap, rows).Pad(4));

    /// <summary>A row that scrolls; its items are the children of "Content". Give it a size.</summary>
    public static Node Carousel(string name, float gap, params IEnumerable<Node> items) =>
        Scrolling(name, new ScrollView { Horizontal = true }, Row("Content", gap, items).Pad(PanelPadding));

    /// <summary>A list of any length that makes only the rows in view. Give it a size, then call <c>Refill</c>.</summary>
    public static Node LongList(string name, float rowHeight, float gap, Func<Node> makeRow) =>
        Scrolling(
            name,
            new RecyclingList
            {
                Vertical = true,
                RowLength = rowHeight,
                Gap = gap,
                MakeRow = makeRow,
            },
            new Node("Content")
        );

    /// <summary>Any content, named "Content", in a scroll view.</summary>
    public static Node Scrolling(string name, ScrollView view, Node content)
    {
        const float ThumbRoom = 12;
        Node thumb = Block("Thumb", Palette.Cyan.WithAlpha(0.8f)).Wide().Tall();
        Node track = Block("Scrollbar", Color.White.WithAlpha(0.08f)).With(thumb).Hidden();
        view.Thumb = thumb.Box;
        if (view.Vertical)
        {
            content.Wide(ThumbRoom / 2).At(Anchor.Top);
            track.Width(3).Tall(4).At(Anchor.Right);
        }
        else
        {
            content.Tall().At(Anchor.Left);
            track.Height(3).Wide(PanelPadding).At(Anchor.Bottom);
        }
        return new Node(name).Wide().Tall().Clipping().With(view).With(content, track);
    }

    private static Node Hugging(string name)
    {
        var node = new Node(name);
        node.Box.HugsWidth = node.Box.HugsHeight = true;
        return node;
    }

    /// <summary>A node on the way to a child, which takes up the place that the child would have had.</summary>
    private static Node PathStep(string name, Node parent, Box child)
    {
        if (child.Floats || parent.Get<Arranger>() is null)
            return Group(name).Fill();

        Node step = Column(name, PanelGap).Grow(child.Grow);
        step.Box.Anchors = child.Anchors;
        return step;
    }

    extension(Node node)
    {
        /// <summary>Adds children, each at the path that it is named by.</summary>
        public Node Holding(params IEnumerable<Node> children)
        {
            foreach (Node child in children)
            {
                string[] steps = child.Name.Split('/');
                Node parent = node;
                foreach (string step in steps[..^1])
                    parent = parent.Find(step) ?? parent.AddChild(PathStep(step, parent, child.Box));
                child.Name = steps[^1];
                parent.AddChild(child);
            }
            return node;
        }

        /// <summary>Gives the node a surface from <see cref="Skins"/>, or replaces the one that it has.</summary>
        public Node Backed(Sprite skin, float? slant = null)
        {
            Image face = node.Box.Node.GetOrAdd<Image>();
            (face.Sprite, face.Slant) = (skin, slant ?? face.Slant);
            return node;
        }

        public Node Slanted() => node.Change<Image>(face => face.Slant = Skins.Slant);

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public Node Solid()
        {
            node.Box.Solid = true;
            return node;
        }

        /// <summary>Cuts off whatever of its children sticks out.</summary>
        public Node Clipping()
        {
            node.Box.Clips = true;
            return node;
        }

        public Node Gap(float gap) => node.Change<StackLayout>(stack => stack.Gap = gap);

        /// <summary>Makes a grid's cells grow into whatever room its row or column can give it.</summary>
        public Node Stretching() => node.Change<GridLayout>(grid => grid.FillsFrame = true).Wide().Grow();

        /// <summary>Makes a list's content at least as tall as the list, so that rows that grow can fill it.</summary>
        public Node FillingView()
        {
            Node content = node.Child("Content");
            content.Tall().Pivot(Anchor.Top).Align(Anchor.Top).Box.AtLeastFrame = true;
            return node;
        }
    }
}
