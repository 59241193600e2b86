using Raylib_cs;

namespace Kerbline.Desktop.Host;

/// <summary>
/// Notices a click that began and ended between two frames, as a tap on a touch pad does. The window library reports
/// only whether a button is down now, but every button event also resets its gesture. So a gesture that no mouse can
/// make is planted each frame: if it is gone although no button has changed, a whole click went by.
/// </summary>
internal sealed unsafe class ClickCatcher
{
    private const Gesture Planted = Gesture.PinchOut;

    /// <summary>The library's number for a recorded gesture.</summary>
    private const uint GestureEvent = 17;

    private bool _planted;

    /// <summary>Call this once after each round of events.</summary>
    public bool CaughtOne()
    {
        bool disturbed = _planted && Raylib.GetGestureDetected() != Planted;
        var plant = new AutomationEvent { Type = GestureEvent };
        plant.Params[0] = (int)Planted;
        Raylib.PlayAutomationEvent(plant);
        _planted = Raylib.GetGestureDetected() == Planted;

        for (MouseButton button = MouseButton.Left; disturbed && button <= MouseButton.Back; button++)
            disturbed = !Raylib.IsMouseButtonDown(button) && !Raylib.IsMouseButtonReleased(button);
        return disturbed;
    }
}
