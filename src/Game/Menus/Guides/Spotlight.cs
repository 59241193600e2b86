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
        PlaceCallout(hole, InView(step, hole));
    }

    /// <summary>The hole with what the step keeps in view, which the callout goes round.</summary>
    private static Rect InView(SubGuideStep step, Rect hole)
    {
        Rect all = hole;
        foreach (Node part in step.KeepsInView.Select(Gui.FindShown).OfType<Node>())
        {
            Rect bounds = part.Box.Bounds;
            all = all.IsEmpty ? bounds : new(Vector2.Min(all.Min, bounds.Min), Vector2.Max(all.Max, bounds.Max));
        }
        return all;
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
    /// The arrow and the sentence go on the side that has more room, beyond what is kept in view, the arrow still over
    /// the hole.
    /// </summary>
    private void PlaceCallout(Rect hole, Rect inView)
    {
        Rect screen = Gui.Screen;
        float side = inView.Min.Y - screen.Min.Y > screen.Max.Y - inView.Max.Y ? -1 : 1;
        float edge = side > 0 ? inView.Max.Y : inView.Min.Y;
        _arrow.Box.Position = new Vector2(hole.Center.X, edge + side * ArrowRoom / 2);
        _arrow.Turned(side > 0 ? 0 : 180);
        // The key hangs on the ring's lower right corner, as a button's own key sits at its lower right.
        _enterKey.Box.Position = new Vector2(hole.Max.X, hole.Min.Y);

        Vector2 reach = (Gui.Screen.Size - _bubble.Box.Size) / 2 - new Vector2(Theme.Margin);
        var beside = new Vector2(hole.Center.X, edge + side * (ArrowRoom + _bubble.Box.Height / 2));
        _bubble.Box.Position = Vector2.Clamp(beside, -reach, reach);
    }

    // On whole pixels, or seams would show between the shades.
    private static void Span(Node node, Vector2 from, Vector2 to)
    {
        (from, to) = (Snap(from), Snap(to));
        (node.Box.Position, node.Box.Size) = ((from + to) / 2, to - from);

        static Vector2 Snap(Vector2 point) => Gui.FromWindow(Vector2.Round(Gui.ToWindow(point)));
    }
}
