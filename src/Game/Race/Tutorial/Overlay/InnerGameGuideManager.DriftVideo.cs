using static Kerbline.Game.Race.GuideItem;

namespace Kerbline.Game.Race;

// A clip of a drift, beside a figure that works the keys in time with it.
public sealed partial class InnerGameGuideManager
{
    private const float BackdropScale = 1.5f;
    private const float BackdropGrowthSeconds = 0.2f;

    /// <summary>The clip has been watched to its end.</summary>
    public bool driftVideoCompleted { get; private set; }

    private static DriftClip? OwnClip => Tilts ? Race.tiltMediaPlayer : Race.touchMediaPlayer;

    private static DriftClip? OtherClip => Tilts ? Race.touchMediaPlayer : Race.tiltMediaPlayer;

    /// <summary>Goes on from the clip to the first drift of the player's own.</summary>
    public void skipDriftVideo()
    {
        driftVideoCompleted = false;
        driftVideoCompleteTip.SetActive(false);
        spinePanel.SetActive(false);
        _objUse.SetActive(false);
        hideGuide(true);
        showGuide(GuideType.DriftRight, Frozen);
        curGuideType = GuideType.DriftRight;
        OwnClip?.Close();
    }

    private void StartDriftVideo()
    {
        showNormalTipInGuide(GuideType.DriftVideo);
        tapToContinueBtn.SetActive(true);
        spinePanel.SetActive(true);
        OwnClip?.PlayIn(_videoImg);
        _objUse.SetActive(true);
        _objUse.ScaleTo(BackdropScale, BackdropGrowthSeconds).InRealTime().Then(RunDriftVideo);
    }

    private void RunDriftVideo()
    {
        _spinePhone.Play($"{Mode}_Drift");
        if (Tilts)
            spinePanel.Require<StateMachine>().SetInt("State", 1);
        _videoImg.SetActive(true);
        OwnClip?.Rewind();
        OtherClip?.Close();
    }

    private void CompleteDriftVideo()
    {
        driftVideoCompleted = true;
        driftVideoCompleteTip.SetActive(true);
        OwnClip?.Rewind();
    }
}
