/*
 * Plays one feature guide at a time, driven by UIDynamicGuideNextStep messages that carry the
 * guide's type. handleMsg looks the guide up, and dynamicGuideNextStep moves curSubGuideIdx on and
 * shows the guide's page if it has one, or else a spotlight. A click sends the same message, so
 * screens and taps share one path. End clears the guide, the shared XGlobal.curDynamicGuideType
 * and the input block together.
 */
using Guide = Kerbline.Game.Core.XGlobal.UIGuideType;

namespace Kerbline.Game.Menus;

/// <summary>The guides that introduce one feature each, started and advanced by the screen that has the feature.</summary>
public sealed class UIDynamicGuideManager : GuideManager
{
    /// <summary>The back key is off during a guide, so one whose control stays away this long gives up.</summary>
    private const float LongestAbsence = 3;

    private readonly Debounce _touch = new(1.5f);
    private readonly GuideStep[] guides;
    private GuideStep? curGuide;

    public UIDynamicGuideManager() => guides = GuideScripts.Features(Node.AddChild(new NewVersionGuide().Node));

    public GuideStep? getGuideByType(Guide type) => Array.Find(guides, guide => guide.guideType == type);

    public override void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId != MsgType.UIDynamicGuideNextStep || body is not Guide type)
            return;

        // OnDisable resets the shared type but not curGuide, so both are tested. Either one being
        // unset starts the guide afresh.
        if (curGuide is null || XGlobal.curDynamicGuideType == Guide.None)
            curSubGuideIdx = -1;
        // Must come before curGuide is replaced, because it hides the page of the guide that
        // curGuide still names.
        HideOverlay();
        curGuide = getGuideByType(type);
        dynamicGuideNextStep();
    }

    public override void onClick(Node clicked)
    {
        if (_touch.Accept())
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
    }

    protected override void OnFrame()
    {
        if (curGuide is not null && Spotlight.Absence > LongestAbsence)
            End();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        XGlobal.curDynamicGuideType = Guide.None;
    }

    private void dynamicGuideNextStep()
    {
        if (curGuide is not { } guide || curSubGuideIdx >= guide.subStep.Length)
        {
            End();
            return;
        }
        // With two sub-steps the index goes from -1 to 0 and then 1, which are shown, and at 2 the
        // guide is over.
        if (++curSubGuideIdx == guide.subStep.Length)
        {
            curGuide = null;
            MsgFacade.sendMsg(MsgType.DynamicGuidePlayOver, guide.guideType);
            End();
            return;
        }

        PauseInput();
        XGlobal.curDynamicGuideType = guide.guideType;
        if (guide.guidePanel is { } page)
            page.SetActive(true);
        else
            Spotlight.Show(guide.subStep[curSubGuideIdx]);
    }

    private void End()
    {
        HideOverlay();
        (curGuide, curSubGuideIdx) = (null, -1);
        XGlobal.curDynamicGuideType = Guide.None;
        Gui.InputBlocked = false;
    }

    private void HideOverlay()
    {
        Spotlight.Hide();
        curGuide?.guidePanel?.SetActive(false);
    }
}
