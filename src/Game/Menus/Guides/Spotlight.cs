namespace Kerbline.Game.Menus;

/// <summary>
/// Darkens the screen but for one control, which stays the only thing to click, and puts a sentence beside it. While
/// that control is hidden or covered the spotlight steps aside, so it can never stand between the player and the game.
/// </summary>
public sealed partial class Spotlight : Component
{
    private const float Breathing = 8;
    private const float ArrowRoom = 56;

    /// <summary>Screens slide in; the darkness waits this long for a control rather than flicker.</summary>
    private const float Grace = 0.6f;

    private SubGuideStep? _step;
    private Node? _target;
    private float _outOfReach;

    /// <summary>The button pointed at, which Enter presses too while it is, with the keys that it has of its own.</summary>
    private (Button Button, Key[] OwnKeys)? _lent;

    /// <summary>For how many seconds the control has not been on the screen at all.</summary>
    public float Absence { get; private set; }

    public void Show(SubGuideStep step)
    {
        if (step == SubGuideStep.Silent)
            return;

        GiveEnterBack();
        (_step, _target, _outOfReach, Absence) = (step, null, 0, 0);
        _text.Term = step.Term;
        _continueHint.SetActive(step.Explains);
        _touchArea.SetActive(step.Explains);
        _callout.SetActive(false);
    }

    public void Hide()
    {
        GiveEnterBack();
        (_step, Absence) = (null, 0);
        _overlay.SetActive(false);
    }

    protected override void OnDisable() => GiveEnterBack();

    protected override void OnLateFrame()
    {
        if (_step is not { } step)
            return;

        bool needsTarget = step.highLightUI.Length > 0;
        if (_target is not { IsLive: true })
            _target = step.FindTarget();
        Absence = needsTarget && _target is null ? Absence + Time.RealDelta : 0;

        // The hole comes first: whether a click gets through it is what decides on showing the rest.
        Rect hole = _target is null
            ? default
            : Rect.Around(_target.Box.Bounds.Center, _target.Box.Bounds.Size + new Vector2(2 * Breathing));
        CutHole(hole);
        bool inReach = !needsTarget || (_target is not null && (step.Explains || Gui.PointOn(_target) is not null));
        _outOfReach = inReach ? 0 : _outOfReach + Time.RealDelta;

        _overlay.SetActive(_outOfReach < Grace);
        _callout.SetActive(inReach);
        _ring.SetActive(needsTarget);
        _arrow.SetActive(needsTarget);
        LendEnter(inReach && !step.Explains ? _target : null);
        _enterKey.SetActive(_lent is not null);
        Rect[] kept = [.. step.KeepsInView.Select(Gui.FindShown).OfType<Node>().Select(part => part.Box.Bounds)];
        if (step.Beside)
            PlaceBeside(hole, kept);
        else
            PlaceCallout(hole, kept);
    }

    /// <summary>
    /// The keyboard follows the finger: Enter presses the one button left to press, whichever screen it is on. Only the
    /// button in the light can be reached, so Enter reaches no other.
    /// </summary>
    private void LendEnter(Node? target)
    {
        Button? button = target?.Get<Button>();
        if (_lent?.Button == button)
            return;

        GiveEnterBack();
        if (button is null || button.Keys.Contains(Key.Enter))
            return;

        _lent = (button, button.Keys);
        button.Keys = [.. button.Keys, Key.Enter];
    }

    private void GiveEnterBack()
    {
        if (_lent is { } lent)
            lent.Button.Keys = lent.OwnKeys;
        _lent = null;
    }

    private void CutHole(Rect hole)
    {
        Rect screen = Gui.Screen;
        Span(_shades[0], screen.Min, new(screen.Max.X, hole.Min.Y));
        Span(_shades[1], new(screen.Min.X, hole.Max.Y), screen.Max);
        Span(_shades[2], new(screen.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y));
        Span(_shades[3], new(hole.Max.X, hole.Min.Y), new(screen.Max.X, hole.Max.Y));
        Span(_ring, hole.Min, hole.Max);
    }

    /// <summary>
    /// The arrow and the sentence go above or below, on the side that has more room, beyond what is kept in view over
    /// or under the hole; the arrow only where nothing kept stands between it and the hole, which the ring marks
    /// anyway. The sentence then moves aside off what is kept beside the hole.
    /// </summary>
    private void PlaceCallout(Rect hole, Rect[] kept)
    {
        Rect inView = kept.Where(part => part.Max.X > hole.Min.X && part.Min.X < hole.Max.X)
            .Aggregate(hole, (all, part) => all.Union(part));
        Rect screen = Gui.Screen;
        float side = inView.Min.Y - screen.Min.Y > screen.Max.Y - inView.Max.Y ? -1 : 1;
        float edge = side > 0 ? inView.Max.Y : inView.Min.Y;
        _arrow.Box.Position = new Vector2(hole.Center.X, edge + side * ArrowRoom / 2);
        _arrow.Turned(side > 0 ? 0 : 180);
        // Beyond something kept in view the arrow would point at that rather than at the control.
        if (edge != (side > 0 ? hole.Max.Y : hole.Min.Y))
            _arrow.SetActive(false);
        PlaceEnterKey(hole);
        PlaceBubble(new Vector2(hole.Center.X, edge + side * (ArrowRoom + _bubble.Box.Height / 2)), kept);
    }

    /// <summary>
    /// For a control with what is kept in view above and below it: the sentence goes to the side with more room, beyond
    /// all of that, hanging from the hole's height; the arrow points from that side only where it covers nothing kept.
    /// </summary>
    private void PlaceBeside(Rect hole, Rect[] kept)
    {
        Rect all = kept.Aggregate(hole, (all, part) => all.Union(part));
        Rect screen = Gui.Screen;
        float side = screen.Max.X - all.Max.X > all.Min.X - screen.Min.X ? 1 : -1;
        float edge = side > 0 ? all.Max.X : all.Min.X;
        var arrow = new Vector2((side > 0 ? hole.Max.X : hole.Min.X) + side * ArrowRoom / 2, hole.Center.Y);
        _arrow.Box.Position = arrow;
        _arrow.Turned(side > 0 ? -90 : 90);
        if (kept.Any(part => part.Overlaps(Rect.Around(arrow, _arrow.Box.Size))))
            _arrow.SetActive(false);
        PlaceEnterKey(hole);

        // From a hole in the upper half the sentence hangs down from it, from one in the lower half it stands on it.
        Vector2 size = _bubble.Box.Size;
        float y = hole.Center.Y > screen.Center.Y ? hole.Min.Y - size.Y / 2 : hole.Max.Y + size.Y / 2;
        PlaceBubble(new Vector2(edge + side * (2 * Breathing + size.X / 2), y), kept);
    }

    // The key hangs on the ring's lower right corner, as a button's own key sits at its lower right.
    private void PlaceEnterKey(Rect hole) => _enterKey.Box.Position = new Vector2(hole.Max.X, hole.Min.Y);

    /// <summary>Within the screen's margins, and moved sideways off whatever kept part it would cover.</summary>
    private void PlaceBubble(Vector2 centre, Rect[] kept)
    {
        Vector2 size = _bubble.Box.Size;
        Vector2 reach = (Gui.Screen.Size - size) / 2 - new Vector2(Theme.Margin);
        centre = Vector2.Clamp(centre, -reach, reach);
        foreach (Rect part in kept.Where(part => part.Overlaps(Rect.Around(centre, size))).OrderBy(part => part.Min.X))
        {
            float aside = centre.X >= part.Center.X ? 1 : -1;
            float x = (aside > 0 ? part.Max.X : part.Min.X) + aside * (2 * Breathing + size.X / 2);
            centre = Vector2.Clamp(centre with { X = x }, -reach, reach);
        }
        _bubble.Box.Position = centre;
    }

    // On whole pixels, or seams would show between the shades.
    private static void Span(Node node, Vector2 from, Vector2 to)
    {
        (from, to) = (Snap(from), Snap(to));
        (node.Box.Position, node.Box.Size) = ((from + to) / 2, to - from);

        static Vector2 Snap(Vector2 point) => Gui.FromWindow(Vector2.Round(Gui.ToWindow(point)));
    }
}
