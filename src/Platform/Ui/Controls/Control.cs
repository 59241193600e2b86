namespace Kerbline.Platform.Ui;

/// <summary>
/// Something the player operates. It lights up under the pointer, sinks when pressed and greys out when it is not
/// interactable, with all that is in it; it swallows clicks even then.
/// </summary>
public abstract class Control : PointerTarget
{
    private const float LookSpeed = 24;

    // Brightness, saturation and scale.
    private static readonly Vector3 HoveredLook = new(1.2f, 1, 1);
    private static readonly Vector3 PressedLook = new(0.86f, 1, 0.96f);
    private static readonly Vector3 DisabledLook = new(0.58f, 0.1f, 1);

    [NotCloned]
    private Vector3 _look = Vector3.One;

    /// <summary>A control was clicked, and asks for its sound by name.</summary>
    public static event Action<string>? SoundWanted;

    /// <summary>It was clicked, interactable or not.</summary>
    public event Action? Tapped;

    public bool Interactable { get; set; } = true;

    /// <summary>The sound of a click, if it has one.</summary>
    public string? Sound { get; set; }

    /// <summary>Keeps its look whatever its state: for large areas that happen to be clickable.</summary>
    public bool Plain { get; set; }

    [field: NotCloned]
    public bool IsHovered { get; private set; }

    [field: NotCloned]
    public bool IsPressed { get; private set; }

    public override bool AnswersClicks => Interactable;

    internal Vector2 Tone => _look.AsVector2();
    internal virtual float Squeeze => _look.Z;

    private Vector3 WantedLook =>
        Plain ? Vector3.One
        : !Interactable ? DisabledLook
        : IsPressed ? PressedLook
        : IsHovered ? HoveredLook
        : Vector3.One;

    protected override void OnEnable() => _look = WantedLook;

    protected override void OnDisable() => _look = Vector3.One;

    protected internal override void OnFrame()
    {
        Vector3 wanted = WantedLook;
        bool arrived = Vector3.Distance(_look, wanted) < 0.005f;
        _look = arrived ? wanted : Vector3.Blend(_look, wanted, LookSpeed * Time.RealDelta);
    }

    protected internal override void OnHover(bool over) => IsHovered = over;

    protected internal override void OnPress(Vector2 point) => IsPressed = Interactable;

    protected internal override void OnRelease() => IsPressed = false;

    protected internal sealed override void OnClick()
    {
        Tapped?.Invoke();
        if (!Interactable)
            return;

        if (Sound is not null)
            SoundWanted?.Invoke(Sound);
        Operate();
    }

    private protected virtual void Operate() { }
}
