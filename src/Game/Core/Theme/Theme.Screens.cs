namespace Kerbline.Game.Core;

// Whole screens. A screen calls one of these from its constructor, which gives it its node: hidden, named after its
// class, and with every direct child (and every child of its middle) animated in by show and out by hide.
public static partial class Theme
{
    /// <summary>The height of the strip along the top of the screen that holds the back button, title and balances.</summary>
    public const float TopBarHeight = 72;

    /// <summary>The distance that things keep from the edges of the screen.</summary>
    public const float Margin = 32;

    /// <summary>Between the top bar and the body of a page.</summary>
    private const float BarGap = 16;

    private const float WindowPadding = 32;
    private const float TitleHeight = 64;
    private const string MiddleName = "Middle";

    // The title stretches with its window, so that a window may change its width: after the band's kerb, and short
    // of the close button.
    private const float TitleStart = 72;
    private const float TitleEnd = 88;

    /// <summary>
    /// A window named "Bg" over a dimmed screen; its children are a column. On a screen too narrow for its width it
    /// keeps to the margins, and what in it grows gives way.
    /// </summary>
    public static Node Dialog(BasePopupUI screen, string? title, float width, params IEnumerable<Node> children) =>
        Popup(screen, Window("Bg", title, width, children).Wide(Margin).MaxWidth(width));

    /// <summary>Anything over a dimmed screen that takes no clicks: "MaskBg", "MaskBtn", then the children.</summary>
    public static Node Popup(BasePopupUI screen, params IEnumerable<Node> children)
    {
        Node popup = Page(screen, children).Solid();
        screen.maskBg = popup.AddChild(Dimmer("MaskBg"));
        screen.maskButton = popup.AddChild(TouchArea("MaskBtn", null));
        (screen.maskButton.SiblingIndex, screen.maskBg.SiblingIndex) = (0, 0);
        return popup;
    }

    /// <summary>A screen over the live 3-D scene. Each child slides in from the edge that it is placed at.</summary>
    public static Node Page(BaseUI screen, params IEnumerable<Node> children)
    {
        Node page = Group(screen.GetType().Name, children).Fill().Hidden().With(screen);
        foreach (Node child in page.Children.SelectMany(PartsOfPage).Where(child => child.Get<StateMachine>() is null))
            Animate(child, screen);

        // The show and the hide end by a part of their own, so that they do whichever children are hidden.
        page.AddChild("Transition")
            .Entering(new Clip(Motions.EnterSeconds), new Clip(Motions.ExitSeconds), screen, last: true);
        return page;
    }

    /// <summary>The frame of a dialog: a column as tall as its children, under the "Title" if it has one.</summary>
    public static Node Window(string name, string? title, float width, params IEnumerable<Node> children)
    {
        float top = title is null ? WindowPadding : TitleHeight + 24;
        Node window = Column(name, 16)
            .Width(width)
            .Pad(new Insets(WindowPadding, top, WindowPadding, WindowPadding))
            .Backed(Skins.Window)
            .Solid();
        if (title is not null)
        {
            window.With(
                TitleBand(),
                Title("Title", title)
                    .FontSize(32)
                    .Height(TitleHeight)
                    .Wide((TitleStart + TitleEnd) / 2)
                    .Align(Anchor.Left)
                    .At(Anchor.Top, (TitleStart - TitleEnd) / 2)
            );
        }
        foreach (Node child in children.Select(child => WithoutPrefix(child, $"{name}/")))
            window.Holding(child);
        return window;
    }

    /// <summary>The title of a page, "Title", at the top left; after the back button if there is one.</summary>
    public static Node PageHeader(string? title, Node? backButton = null) =>
        Row("Header", 16, backButton ?? Picture("Kerb", Skins.Kerb, 34, 28), Title("Title", title).MaxWidth(440))
            .Height(TopBarHeight)
            .At(Anchor.TopLeft, Margin);

    /// <summary>
    /// The screen's middle, as wide as the reference screen or the window if that is narrower, and as tall as the
    /// window. What is placed at its corners stays beside the content in the middle on a wide window, rather than going
    /// out to the window's corners. Its children come and go as if they were placed on the page itself.
    /// </summary>
    public static Node Middle(params IEnumerable<Node> children) => Group(MiddleName, children).InMiddle();

    /// <summary>Darkens the whole screen and stops the pointer.</summary>
    public static Node Dimmer(string name) =>
        Block(name, Color.Hex(0x050A1C, 0.76f)).Fill().Solid().Playing(Motions.FadeIn);

    /// <summary>A dark ground for a page that has no use for the 3-D scene.</summary>
    public static Node Backdrop() =>
        Block("Backdrop", Palette.Ink)
            .Gradient(Color.Hex(0x101B36, 0.88f), Palette.Ink.WithAlpha(0.94f))
            .Fill()
            .Solid();

    private static Node TitleBand() =>
        Group(
                "TitleBand",
                Block("Wash", Color.Clear)
                    .Gradient(Color.Hex(0x3D6BD8, 0), Color.Hex(0x3D6BD8, 0.2f))
                    .Fill(new Insets(1, 14, 1, 0)),
                Block("Rule", Color.Clear)
                    .Gradient(Palette.Accent, Palette.Accent.WithAlpha(0), across: true)
                    .Height(2)
                    .Wide(1)
                    .At(Anchor.Bottom),
                Picture("Kerb", Skins.Kerb, 34, 28).At(Anchor.Left, 28)
            )
            .Height(TitleHeight)
            .At(Anchor.Top);

    private static Node WithoutPrefix(Node node, string prefix)
    {
        if (node.Name.StartsWith(prefix, StringComparison.Ordinal))
            node.Name = node.Name[prefix.Length..];
        return node;
    }

    private static IEnumerable<Node> PartsOfPage(Node child) => child.Name == MiddleName ? child.Children : [child];

    private static void Animate(Node part, BaseUI screen)
    {
        Rect anchors = part.Box.Anchors;
        if (anchors == Rect.Unit || part.Name == "Shade")
            part.Entering(Motions.FadeIn, Motions.FadeOut, screen);
        else if (anchors.Center == Anchor.Center)
            part.Entering(Motions.PopIn, Motions.PopOut, screen);
        else
            part.Entering(Motions.SlideIn(anchors.Center), Motions.SlideOut(anchors.Center), screen);
    }

    extension(Node node)
    {
        /// <summary>
        /// Gives the body of a page the room under the top bar, less the margins, so that it grows with the window
        /// rather than leaving empty bands around it at other shapes than the reference.
        /// </summary>
        public Node BelowTopBar(float bottom = Margin) =>
            node.Fill(new Insets(Margin, TopBarHeight + BarGap, Margin, bottom));

        /// <summary>Keeps the node to the screen's middle, no wider than the reference screen, as tall as the window.</summary>
        public Node InMiddle() => node.Wide().MaxWidth(Gui.ReferenceSize.X).Tall().At(Anchor.Center);

        /// <summary>Puts a close button in the top right corner of a window, or of a dialog's window.</summary>
        public Node Closable(Action<Node> onClick, string name = "CloseBtn")
        {
            Node window = node.Tree().First(part => part.Get<Image>()?.Sprite == Skins.Window);
            window.With(CloseButton(name, onClick).At(Anchor.TopRight, -16, -12));
            return node;
        }

        /// <summary>Gives any part of a screen its own way in and out.</summary>
        public Node Entering(Clip enter, Clip exit, BaseUI screen, bool last = false) =>
            node.With(AnimatorControler.StatesFor(enter, exit))
                .With(
                    new AnimatorControler
                    {
                        界面 = screen,
                        普通动画延时 = -1,
                        出场动画延时 = 0,
                        最后一个进场动画 = last,
                        最后一个出场动画 = last,
                    }
                );
    }
}
