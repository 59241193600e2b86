using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Game.Race;

// The coach's typed explanations (pause tips) and the cards that picture the keys (normal tips), each kept per control mode.
public sealed partial class InnerGameGuideManager
{
    private static readonly string[] Modes = Enum.GetNames<LocalDB.ControlMode>();

    private TW_Regular? curTypewriterTip;

    private static string Mode => LocalDB.controlMode.ToString();

    public void showPauseTipBeforeGuide(GuideType guideType)
    {
        tapToContinueBtn.SetActive(true);
        curTypewriterTip = ShowTip(guidePauseTips, LessonCards.SpeechName(guideType))?.Get<TW_Regular>();
        showGirl.Play(Coach.Explaining);
        ShowTyping(curTypewriterTip is not null);
        curTypewriterTip?.StartTypewriter();
        curTypewriterTip?.addOnCompleteEvent(() => ShowTyping(false));
    }

    public void hidePauseTips()
    {
        tapToContinueBtn.SetActive(false);
        tapToSkipBtn.SetActive(false);
        _continuePrompt.SetActive(false);
        HideTips(guidePauseTips);
    }

    public void showNormalTipInGuide(GuideType guideType) =>
        ShowTip(guideNormalTips, guideType.ToString())?.Find(LessonCards.WheelName(guideType))?.SetActive(true);

    /// <param name="realHide">False only takes the steering wheel off the current step's card.</param>
    public void hideNormalTips(bool realHide)
    {
        if (realHide)
            HideTips(guideNormalTips);
        else
            guideNormalTips.Find($"{Mode}/{curGuideType}/{LessonCards.WheelName(curGuideType)}")?.SetActive(false);
    }

    public void hideNormalTips(GuideType guideType)
    {
        if (guideType is GuideType.DriftRight or GuideType.DriftLeft)
            HideTips(guideNormalTips);
    }

    private static Node? ShowTip(Node panel, string name)
    {
        Node tips = panel.Child(Mode);
        Node? tip = tips.Find(name);
        tip?.SetActive(true);
        tips.SetActive(true);
        panel.SetActive(true);
        return tip;
    }

    private static void HideTips(Node panel)
    {
        panel.SetActive(false);
        foreach (Node tips in Modes.Select(panel.Child))
        {
            tips.SetActive(false);
            foreach (Node tip in tips.Children)
                tip.SetActive(false);
        }
    }

    /// <summary>While the coach is typing, a click finishes her sentence; after that it goes on.</summary>
    private void ShowTyping(bool isTyping)
    {
        tapToSkipBtn.SetActive(isTyping);
        _continuePrompt.SetActive(!isTyping);
    }

    /// <summary>A hint asks for nothing: it only reminds the player of a control until it hides by itself.</summary>
    private void ShowHint(GuideType hint, string? underLeftHand = null, string? underRightHand = null)
    {
        ShowTip(guidePauseTips, hint.ToString());
        PutHand(guideHandL, underLeftHand);
        PutHand(guideHandR, underRightHand);

        void PutHand(Node hand, string? buttonName)
        {
            if (buttonName is null || Controls.Find(buttonName) is not { } button)
                return;

            button.Get<Button>()?.Interactable = true;
            setRectTransPos(hand, button);
            hand.SetActive(Tilts);
        }
    }

    private void ShowMask(float alpha)
    {
        _mask.Alpha = alpha;
        maskBg.SetActive(true);
    }

    private void HideMarks()
    {
        foreach (
            Node mark in (ReadOnlySpan<Node>)[btnCircle, btnCircle2, tapTip.Node, tapTip2.Node, guideHandL, guideHandR]
        )
            mark.SetActive(false);
    }

    /// <summary>A gate can start its step before the last one was done; nothing of that one may stay.</summary>
    private void ClearOverlay()
    {
        ReturnButtons();
        HideMarks();
        hidePauseTips();
        hideNormalTips(true);
    }
}
