namespace Kerbline.Game.Menus;

/// <summary>The forced guide that takes a new player from buying a car to their first race. Its step is stored.</summary>
public sealed class UIGuideManager : GuideManager
{
    /// <summary>So many steps run even when the save's guide switch is off.</summary>
    private const int StepsAlwaysShown = 2;

    private readonly GuideStep[] guides = GuideScripts.Forced;

    private GuideStep? StoredStep => guides.ElementAtOrDefault(LocalDB.curUIForceGuideIdx);

    public override void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId == MsgType.UIForceGuideNextStep && !IsDoomed)
            forceGuideNextStep();
    }

    public void forceGuideNextStep()
    {
        Spotlight.Hide();
        if (StoredStep is not { } step)
        {
            EndForGood();
            return;
        }
        if (++curSubGuideIdx < step.subStep.Length)
        {
            PauseInput();
            Spotlight.Show(step.subStep[curSubGuideIdx]);
            return;
        }

        curSubGuideIdx = -1;
        int next = LocalDB.curUIForceGuideIdx + 1;
        if (next < guides.Length && (LocalDB.guide_config != 0 || next < StepsAlwaysShown))
            LocalDB.updateCurUIGuideIdx(next);
        else
            EndForGood();
    }

    protected override void OnStart()
    {
        // A step that this version does not have would keep the back key and half the garage locked for ever.
        if (LocalDB.curUIForceGuideIdx >= guides.Length)
            EndForGood();
        else if (StoredStep is null)
            Node.Destroy();
    }

    private void EndForGood()
    {
        LocalDB.updateCurUIGuideIdx(-1);
        Gui.InputBlocked = false;
        Node.Destroy();
    }
}
