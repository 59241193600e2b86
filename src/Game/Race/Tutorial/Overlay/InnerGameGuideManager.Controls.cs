namespace Kerbline.Game.Race;

// The race's own buttons. Those that a step teaches are lifted above the mask, which keeps clicks and keys from the rest.
public sealed partial class InnerGameGuideManager
{
    /// <summary>So many of the overlay's children stay in front of a lifted button.</summary>
    private const int FrontChildren = 6;

    private readonly List<Node> _lifted = [];
    private Node[] lastHighLightUI = [];

    private Node Controls => Tilts ? ctrlTilt : ctrlTouch;

    public static void setRectTransParent(Node parent, IEnumerable<Node?> rectTrans, int siblingIdx)
    {
        parent.SetActive(true);
        foreach (Node node in rectTrans.OfType<Node>())
        {
            node.SetActive(true);
            node.SetParent(parent);
            node.SiblingIndex = siblingIdx;
        }
    }

    /// <summary>
    /// Shows a node in the place of another, whose parent covers the same area as its own. A button that keeps its
    /// side in a mirrored interface keeps what points at it there too.
    /// </summary>
    public static void setRectTransPos(Node rectTrans, Node target)
    {
        (Box box, Box place) = (rectTrans.Box, target.Box);
        box.KeepsSides = place.KeepsSides;
        (box.Anchors, box.Pivot, box.Extent, box.Position) = (place.Anchors, place.Pivot, place.Size, place.Position);
        rectTrans.SetActive(true);
    }

    public void setGuideBtnActive(bool show, bool showNitro)
    {
        // By index: this runs every frame until the first turn.
        for (int i = 0; i < Controls.Children.Count; i++)
        {
            Node button = Controls.Children[i];
            button.SetActive(show && (showNitro || button.Name is not (NitroLeft or NitroRight)));
        }
    }

    public void setGuideBtnInteractable(bool show)
    {
        foreach (Button button in Controls.GetAllInChildren<Button>())
            button.Interactable = show;
    }

    /// <summary>Shows copies of some nodes on a panel, each where its original is.</summary>
    public void highLightUIElement(Node panel, params Node[] rectTrans)
    {
        panel.SetActive(true);
        lastHighLightUI =
        [
            .. rectTrans.Select(node => XUtils.Tools.instantiateGuideUI(node, node.Parent ?? panel, false)),
        ];
        foreach ((int index, Node copy) in lastHighLightUI.Index())
        {
            copy.SetParent(panel, keepWorldPose: true);
            copy.SiblingIndex = index;
            copy.SetActive(true);
        }
    }

    public void destroyHighLightUI()
    {
        foreach (Node copy in lastHighLightUI)
            copy.Destroy();
        lastHighLightUI = [];
    }

    private void PointAt(Node? button, TapTip tip, Node circle, string term)
    {
        if (button is null)
            return;

        tip.Text.Term = term;
        (tip.Target, tip.Neighbours) = (button, () => Controls.Children.Concat(_lifted));
        setRectTransPos(tip.Node, button);
        setRectTransPos(circle, button);
    }

    private void ShowButtons(params ReadOnlySpan<string> names)
    {
        foreach (string name in names)
            Controls.Find(name)?.SetActive(true);
    }

    private Node? Lift(string name)
    {
        if (Controls.Find(name) is not { } button)
            return null;

        // Shown afresh, the button takes a key that has been held since before the step.
        button.SetActive(false);
        setRectTransParent(Node, [button], Node.Children.Count - FrontChildren);
        _lifted.Add(button);
        return button;
    }

    private void ReturnButtons()
    {
        if (_lifted.Count > 0)
            setRectTransParent(Controls, _lifted, Controls.Children.Count);
        _lifted.Clear();
    }
}
