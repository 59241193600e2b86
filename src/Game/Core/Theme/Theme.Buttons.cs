namespace Kerbline.Game.Core;

// A button is a row of "Icon" (if it has one) and "Text". Its handler is given the button's node.
public static partial class Theme
{
    private const float ButtonHeight = 52;
    private const float NarrowestButton = 168;
    private const string KeyCapName = "Key";

    /// <summary>How far the back arrow is turned for each arrow key. A chevron could be taken for the "greater than" key.</summary>
    private static readonly Dictionary<Key, float> KeyArrows = new()
    {
        [Key.Left] = 0,
        [Key.Down] = 90,
        [Key.Right] = 180,
        [Key.Up] = 270,
    };

    public static Node Button(string name, string? term, Action<Node>? onClick, Sprite? icon = null) =>
        BlankButton(name, onClick, IconAndText(icon, term));

    /// <summary>The one main action of a screen, which Enter presses.</summary>
    public static Node PrimaryButton(string name, string? term, Action<Node>? onClick, Sprite? icon = null) =>
        Button(name, term, onClick, icon).Primary();

    /// <summary>A button with any row of things on it.</summary>
    public static Node BlankButton(string name, Action<Node>? onClick, params IEnumerable<Node> content) =>
        Row(name, 10, content)
            .Pad(24, 0)
            .Height(ButtonHeight)
            .Change<Box>(box => box.MinWidth = NarrowestButton)
            .Backed(Skins.Steel, Skins.Slant)
            .OnClick(onClick);

    public static Node IconButton(string name, Sprite icon, Action<Node>? onClick, float height = 48) =>
        Row(name, 0, Icon("Icon", icon, height * 0.55f))
            .Size(height * 1.2f, height)
            .Backed(Skins.Steel, Skins.Slant)
            .OnClick(onClick);

    /// <summary>An icon over a word, for menus over the 3-D scene.</summary>
    public static Node TileButton(string name, string? term, Action<Node>? onClick, Sprite icon) =>
        Column(name, 4, Icon("Icon", icon, 36), Subheading("Text", term).FontSize(17))
            .Pad(12, 0)
            .Size(120, 80)
            .Backed(Skins.Panel, Skins.Slant)
            .OnClick(onClick);

    public static Node CloseButton(string name, Action<Node>? onClick) =>
        IconButton(name, Icons.Close, onClick, height: 40).Sounding(InterfaceSounds.Back);

    public static Node BackButton(string name, Action<Node>? onClick) =>
        IconButton(name, Icons.Back, onClick).Width(72).Sounding(InterfaceSounds.Back);

    /// <summary>An unseen button over the whole of its parent.</summary>
    public static Node TouchArea(string name, Action<Node>? onClick) =>
        Group(name).Fill().OnClick(onClick).Sounding(null).Change<Button>(button => button.Plain = true);

    /// <summary>A picture of a key.</summary>
    public static Node KeyCap(Key key) =>
        Row(KeyCapName, 0, KeyLegend(key, SmallestText).Tint(Palette.Text))
            .Pad(6, 0)
            .Height(24)
            .Change<Box>(box => box.MinWidth = 24)
            .Backed(Skins.KeyCap);

    /// <summary>What is printed on a key: its arrow or its name.</summary>
    public static Node KeyLegend(Key key, float size)
    {
        string term = $"key.{key}";
        return KeyArrows.TryGetValue(key, out float turn) ? Icon("Legend", Icons.Back, size).Turned(turn).KeepsSides()
            : Localization.HasTerm(term) ? Caption("Legend", term).FontSize(size)
            : Caption("Legend").FontSize(size).Literal(key.ToString());
    }

    private static IEnumerable<Node> IconAndText(Sprite? icon, string? term, float size = 23) =>
        icon is null ? [Display("Text", term, size)] : [Icon("Icon", icon, size + 3), Display("Text", term, size)];

    extension(Node node)
    {
        /// <summary>Makes any node a button, with a button's hovered, pressed and disabled looks.</summary>
        public Node OnClick(Action<Node>? onClick)
        {
            Button button = node.Box.Node.Get<Button>() ?? node.Add(new Button { Sound = InterfaceSounds.Tap });
            button.Clicked += onClick;
            return node;
        }

        /// <summary>
        /// The look of a screen's main action, and Enter with it, so that no screen has a main button that the keyboard
        /// cannot press.
        /// </summary>
        public Node Primary() => node.Backed(Skins.Orange).Sounding(InterfaceSounds.Confirm).Keyed(Key.Enter);

        /// <summary>A button for a row of a list.</summary>
        public Node Compact() => node.Resized(height: 40, minWidth: 120, fontSize: 19, padding: 16);

        /// <summary>A button that a whole page leads to.</summary>
        public Node Large() => node.Resized(height: 72, minWidth: 256, fontSize: 34, padding: 32);

        /// <summary>Changes the sound of a control; null for none.</summary>
        public Node Sounding(string? sound) => node.Change<Control>(control => control.Sound = sound);

        /// <summary>
        /// Lets keys press the button in place of those it had, and shows the first of them on its lower edge. No keys
        /// leave it to the pointer, as for one of many rows alike, where Enter could not tell which is meant.
        /// </summary>
        public Node Keyed(params Key[] keys)
        {
            node.Find(KeyCapName)?.SetParent(null);
            node.Change<Button>(button => button.Keys = keys);
            return keys.Length == 0 ? node : node.With(KeyCap(keys[0]).At(Anchor.BottomRight, -12, -12));
        }

        private Node Resized(float height, float minWidth, float fontSize, float padding)
        {
            node.Box.MinWidth = minWidth;
            node.Find("Icon")?.Size(fontSize + 3);
            foreach (Node child in node.Children.Where(child => !child.Box.Floats))
                child.Get<Label>()?.FontSize = fontSize;
            return node.Height(height).Pad(padding, 0);
        }
    }
}
