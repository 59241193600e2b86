namespace Kerbline.Game.Race;

/// <summary>The chequered flag that sweeps the loading screen away at the start of a race. One serves the whole run.</summary>
public sealed partial class FlagMask : Component
{
    private float showTime = -1;
    private Action? hideEvent;

    public static FlagMask? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Shows the flag for some game time; for good if that is not above zero.</summary>
    public void show(float time, Action? hideEvent = null)
    {
        Node.SetActive(true);
        (showTime, this.hideEvent) = (time, hideEvent);
    }

    public void hide() => Node.SetActive(false);

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Node.Hidden().Destroy();
            return;
        }
        instance = this;
        Scene.Keep(Node);
        hide();
    }

    protected override void OnFrame()
    {
        if (showTime <= 0 || (showTime -= Time.Delta) >= Time.Delta / 10)
            return;

        (Action? hidden, hideEvent, showTime) = (hideEvent, null, -1);
        hide();
        hidden?.Invoke();
    }
}
