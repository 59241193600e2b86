namespace Kerbline.Game.Vehicle;

/// <summary>Names the button of a control. It maps no key itself: the display presses its buttons for the keys.</summary>
public sealed class XInputDevice : Component
{
    public XCarButtonInput? input;

    protected override void OnStart()
    {
        input ??= Node.Get<XCarButtonInput>();
        Enabled = false;
    }
}
