namespace Kerbline.Platform.Ui;

/// <summary>A control that is clicked, or held down.</summary>
public sealed class Button : Control
{
    /// <summary>With the button's node, so that one handler can serve many buttons.</summary>
    public event Action<Node>? Clicked;
    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, also when the button is hidden meanwhile.</summary>
    public event Action? Released;

    /// <summary>Keys that press the button while a click could reach it.</summary>
    public Key[] Keys { get; set; } = [];

    /// <summary>A key that is already down when the button appears presses it too, as steering and braking need.</summary>
    public bool TakesHeldKeys { get; set; }

    /// <summary>Runs the click handlers, without the look or the sound of a click.</summary>
    public void Click() => Clicked?.Invoke(Node);

    protected override void OnEnable()
    {
        base.OnEnable();
        KeyRouter.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KeyRouter.Remove(this);
        OnRelease();
    }

    protected internal override void OnPress(Vector2 point)
    {
        if (IsPressed || !Interactable)
            return;

        base.OnPress(point);
        Pressed?.Invoke();
    }

    protected internal override void OnRelease()
    {
        if (!IsPressed)
            return;

        base.OnRelease();
        Released?.Invoke();
    }

    private protected override void Operate() => Click();
}
