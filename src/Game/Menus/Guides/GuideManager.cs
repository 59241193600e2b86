namespace Kerbline.Game.Menus;

/// <summary>What the forced guide and the feature guides share: a layer over the garage that shows one sub-step.</summary>
public abstract class GuideManager : Component, MsgMediator
{
    /// <summary>Long enough to notice a new sub-step before a hasty click skips it.</summary>
    private const float InputPause = 0.5f;

    private Routine? _inputPause;

    protected GuideManager()
    {
        Spotlight = new Spotlight(onClick);
        Canvas.Create(GetType().Name, CanvasOrder.Guide, Spotlight.Node).Add(this);
    }

    protected Spotlight Spotlight { get; }

    /// <summary>The sub-step on show; -1 before the first.</summary>
    protected int curSubGuideIdx { get; set; } = -1;

    public abstract void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2);

    /// <summary>A click on a sub-step that only explains.</summary>
    public virtual void onClick(Node clicked) { }

    protected void PauseInput()
    {
        Stop(_inputPause);
        Gui.InputBlocked = true;
        _inputPause = AfterRealTime(InputPause, () => Gui.InputBlocked = false);
    }

    protected override void OnCreate() => MsgFacade.registorMediator(this);

    protected override void OnDisable()
    {
        MsgFacade.removeMediator(this);
        if (_inputPause is not null)
            Gui.InputBlocked = false;
    }
}
