namespace Kerbline.Platform.Ui;

/// <summary>A control that is on or off. Under a <see cref="ToggleGroup"/>, switching it on switches the others off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Raised at once on a real change, whether the player or the code made it.</summary>
    public event Action<Toggle>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ShowState();
            if (value)
                Group?.SwitchOffAllBut(this);
            Changed?.Invoke(this);
        }
    }

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? OnPart { get; set; }

    public Node? OffPart { get; set; }

    internal ToggleGroup? Group => Node.GetInParents<ToggleGroup>();

    protected override void OnCreate() => ShowState();

    private protected override void Operate() => IsOn = !IsOn || Group is { AllowsNone: false };

    private void ShowState()
    {
        OnPart?.SetActive(IsOn);
        OffPart?.SetActive(!IsOn);
    }
}
