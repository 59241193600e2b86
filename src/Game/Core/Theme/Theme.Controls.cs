namespace Kerbline.Game.Core;

// Toggles, sliders and text fields.
public static partial class Theme
{
    /// <summary>A row of tabs, of which one is on. Add a <see cref="ToggleGroup"/> to any container for other shapes.</summary>
    public static Node Tabs(string name, params IEnumerable<Node> tabs) => Row(name, 6, tabs).With(new ToggleGroup());

    /// <summary>A tab, or one of a few choices. Its handler hears of it going off as well as on.</summary>
    public static Node Tab(string name, string? term, Action<Toggle>? onChange, Sprite? icon = null)
    {
        Node lit = Group("On").Fill().Backed(Skins.Cyan, Skins.Slant);
        return Row(name, 8, [lit, .. IconAndText(icon, term, size: 20)])
            .Pad(20, 0)
            .Height(44)
            .Change<Box>(box => box.MinWidth = 112)
            .Backed(Skins.Card, Skins.Slant)
            .Toggling(lit, null, onChange);
    }

    /// <summary>An on and off switch.</summary>
    public static Node Toggle(string name, Action<bool>? onChange)
    {
        Node on = Group("On", Knob(Palette.Text).At(Anchor.Right, -4), Icon("Tick", Icons.Tick, 18).At(Anchor.Left, 12))
            .Backed(Skins.Cyan, Skins.Slant);
        Node off = Group("Off", Knob(Palette.Muted).At(Anchor.Left, 4));
        return new Node(name)
            .Size(76, 32)
            .Backed(Skins.Well, Skins.Slant)
            .With(on, off)
            .Toggling(on, off, toggle => onChange?.Invoke(toggle.IsOn));

        static Node Knob(Color color) => new Node("Knob").Size(32, 24).Backed(Skins.Strip, Skins.Slant).Tint(color);
    }

    /// <summary>A slider from 0 to 1.</summary>
    public static Node Slider(string name, Action<float>? onChange, float width = 240)
    {
        Node handle = new Node("Handle").Size(16, 28).Backed(Skins.Strip, Skins.Slant);
        Node track = Bar("Track", Palette.Cyan, height: 8).Wide(8).With(handle);
        var slider = new Slider { Filling = track.Child<Image>("Fill"), Handle = handle.Box };
        slider.Changed += onChange;
        return new Node(name).Size(width, 40).With(slider).With(track);
    }

    /// <summary>A line for the player to type in.</summary>
    public static Node Field(string name, string? hintTerm, int maxLength, float width = 360)
    {
        var margin = new Insets(16, 4);
        Node caret = Block("Caret", Palette.Cyan).Size(2, 26).At(Anchor.Left).Hidden();
        Node text = Caption("Text")
            .FontSize(22)
            .Tint(Palette.Text)
            .Verbatim()
            .Fill(margin)
            .Align(Anchor.Left)
            .With(caret);
        Node hint = Caption("Placeholder", hintTerm).FontSize(19).Fill(margin).Align(Anchor.Left);
        Node frame = SelectionFrame("Focus").Hidden();
        var field = new TextField
        {
            MaxLength = maxLength,
            Label = text.Require<Label>(),
            Hint = hint,
            Caret = caret.Box,
            FocusPart = frame,
        };
        return new Node(name).Size(width, ButtonHeight).Backed(Skins.Well).With(field).With(frame, hint, text);
    }

    /// <summary>A line of a settings page: an icon and a name at the left, a control at the right.</summary>
    public static Node Setting(string name, string term, Sprite icon, Node control) =>
        Row(
                name,
                12,
                Icon("Icon", icon, 26).Tint(Palette.Cyan),
                Subheading("Label", term).Align(Anchor.Left).Grow(),
                control
            )
            .Height(48)
            .Wide();

    /// <summary>A glowing outline around its parent.</summary>
    public static Node SelectionFrame(string name) => Group(name).Fill().Backed(Skins.Frame).Tint(Palette.Cyan);

    extension(Node node)
    {
        /// <summary>Makes a card a toggle, with the glowing outline "Selected" while it is on.</summary>
        public Node Selectable(Action<Toggle>? onChange) =>
            node.Toggling(
                node.AddChild(SelectionFrame("Selected").Backed(Skins.Frame, node.Get<Image>()?.Slant)),
                null,
                onChange
            );

        /// <summary>Makes any node a toggle that shows one part of itself when on and another when off.</summary>
        public Node Toggling(Node? onPart, Node? offPart, Action<Toggle>? onChange)
        {
            var toggle = new Toggle
            {
                OnPart = onPart?.Hidden(),
                OffPart = offPart,
                Sound = InterfaceSounds.Tap,
            };
            toggle.Changed += onChange;
            return node.With(toggle);
        }
    }
}
