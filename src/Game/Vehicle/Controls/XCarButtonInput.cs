namespace Kerbline.Game.Vehicle;

/// <summary>Beside a <see cref="Button"/>: ramps a channel up while it is held, and down again after.</summary>
public sealed class XCarButtonInput : XCarInput
{
    /// <summary>The channel that is written; the button's own when none is given.</summary>
    public XCarInput? mainInput;
    public float deltaPerSecond = 2;

    /// <summary>Without it the value jumps instead of ramping.</summary>
    public bool simulate = true;

    private XCarInput Channel => mainInput ?? this;

    public void OnPointerDown()
    {
        // The tutorial allows only the button that it is teaching.
        if (GuideItem.forceGuiding && !(Node.IsActive && Node.Get<Button>() is { Interactable: true }))
            return;

        Channel.pressed = true;
        if (!simulate)
            Channel.inputValue = Channel.maxValue;
        Channel.FirePressDown();
    }

    public void OnPointerUp()
    {
        Channel.pressed = false;
        if (!simulate)
            Channel.inputValue = 0;
        Channel.FirePressUp();
    }

    protected override void OnCreate()
    {
        Button? button = Node.Get<Button>();
        button?.Pressed += OnPointerDown;
        button?.Released += OnPointerUp;
    }

    protected override void OnFrame() =>
        Channel.inputValue = Scalar.MoveTowards(
            Channel.inputValue,
            Channel.pressed ? Channel.maxValue : 0,
            deltaPerSecond * Time.Delta
        );
}
