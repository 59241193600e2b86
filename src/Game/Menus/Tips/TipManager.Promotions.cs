/*
 * Opens, fills and closes the event sale and the video gift, and keeps the gift's countdown and
 * buttons current. Opening shows the panel at once and starts a download whose picture replaces
 * the placeholder if it is still wanted on arrival. Closing goes through Leave, which plays the
 * exit state and switches the panel off after a delay. CheckVideoGiftWait runs from the frame
 * callback and turns the gift's waiting time into a button that can be pressed.
 */
namespace Kerbline.Game.Menus;

// What the event lobby shows: the promotion picture and the gift for watching videos.
public sealed partial class TipManager
{
    /// <summary>
    /// Both closable promotion panels use this state, the video gift as well as the sale.
    /// </summary>
    private const string ExitState = "EventSaleOut";
    private const float SaleExitSeconds = 0.6f;
    private const float GiftExitSeconds = 0.1f;
    private const int PositionsPerEvent = 100;
    private const int FramesPerGiftCheck = 4;
    private const int PictureSize = 512;

    // The sale's window is as small as a notice until its picture arrives, and then grows to show it.
    private const float SaleWidth = 800;
    private const float SaleHeight = 416;
    private const float EmptySaleHeight = 208;

    private int skipFlag;

    /// <summary>
    /// Looked up anew on each use, since the campaign can be replaced or absent; callers check for
    /// null and work on a local.
    /// </summary>
    private static XGlobal.VideoGift? Gift => XGlobal.instance.videoGift;

    private Node GiftVideoButton => videoGiftTip.Child("Bg/Btn_Group/Btn-Video");

    public void setEventSaleTip(bool show)
    {
        if (!show)
        {
            // The picture is cleared and the window shrunk only after the panel is off, so the
            // player does not see it collapse while it leaves.
            Leave(
                eventSaleTip,
                SaleExitSeconds,
                () =>
                {
                    ShowPicture(saleImg, null);
                    FitSalePanel();
                }
            );
            return;
        }

        // Remembered so that a picture arriving after the current event has changed is dropped
        // instead of shown under the wrong event. The lookup below takes a position: event 0 asks
        // for 100, event 2 for 300.
        int eventIdx = XGlobal.curEventIdx;
        if (XGlobal.instance.getEventActivityData((eventIdx + 1) * PositionsPerEvent) is { } activity)
            Download(activity.imgUrl, saleImg, stillWanted: () => XGlobal.curEventIdx == eventIdx, FitSalePanel);
        SetPanel(eventSaleTip, true);
    }

    public void setVideoGiftTip(bool show)
    {
        if (Gift is not { } gift)
            return;

        if (!show)
        {
            Leave(videoGiftTip, GiftExitSeconds);
        }
        else if (gift.hasVideoGift)
        {
            SetPanel(videoGiftTip, true);
            updateVideoGiftTipState();
            DescribeGift(gift);
            Download(gift.imgUrl, videoGiftTip.Child<Image>("Bg/Image"), stillWanted: () => true);
        }
    }

    /// <summary>
    /// Despite its name, isCoolDown is true when the wait is over and a video may be watched. With
    /// 1 of 3 videos watched, true gives a live button reading "1/3", and false a disabled one
    /// showing the time to wait. Once watchCount reaches totalCount the claim button takes its
    /// place.
    /// </summary>
    public void updateVideoGiftTipState()
    {
        if (Gift is not { } gift)
            return;

        // Taking off the seconds rounds the clock down to the full minute, so 12:30:45 counts as
        // 12:30:00. An end time already past gives 0, not a negative time.
        long now = XUtils.Tools.ConvertDateTimeToTimeStamp(WallClock.Now) - WallClock.Now.Second;
        long secondsLeft = Math.Max(XUtils.Tools.convertDateTimeToSecond(gift.videoGiftEndTime) - now, 0);
        videoGiftTip.SetText("Bg/Image/BgTime/Text", XUtils.Tools.convertSecondToDHMTime(secondsLeft));

        bool earned = gift.watchCount >= gift.totalCount;
        videoGiftTip.SetActive("Bg/Btn_Group/Btn-Claim", earned);
        Node button = GiftVideoButton;
        button.SetActive(!earned);
        button.SetText("Text", $"{gift.watchCount}/{gift.totalCount}");
        button.SetActive("Text", gift.isCoolDown);
        button.SetActive("Time", !gift.isCoolDown);
        button.Require<Button>().Interactable = gift.isCoolDown;
    }

    /// <summary>
    /// The answer comes later, when the image may be destroyed or the picture no longer wanted, so
    /// both are checked before anything is touched. The shown callback runs after the sprite is
    /// set, which FitSalePanel relies on.
    /// </summary>
    private static void Download(string url, Image into, Func<bool> stillWanted, Action? shown = null) =>
        AsyncImageDownload.Instance.downloadImage(
            url,
            (_, picture) =>
            {
                if (picture is null || !into.IsAlive || !stillWanted())
                    return;
                ShowPicture(into, picture);
                shown?.Invoke();
            },
            PictureSize,
            PictureSize
        );

    private void FitSalePanel()
    {
        bool hasPicture = saleImg.Sprite is not null;
        saleImg.Node.Height(hasPicture ? SaleHeight : EmptySaleHeight);
        eventSaleTip.Child("Bg").Width(hasPicture ? SaleWidth : NoticeWidth);
    }

    private static void ShowPicture(Image image, Sprite? picture)
    {
        image.Sprite = picture;
        image.Node.SetActive("NoNetImage", picture is null);
    }

    /// <summary>
    /// The old prizes are removed first, or each opening would add another set to the row.
    /// </summary>
    private void DescribeGift(XGlobal.VideoGift gift)
    {
        Node poster = videoGiftTip.Child("Bg/Image/NoNetImage");
        poster.Child<Label>("Title").SetTerm("tips.videoGift.text", ("num", gift.totalCount));
        poster.Child("Prizes").DestroyChildren();
        poster.Child("Prizes").With(gift.goodsList.Select(GiftPrize));
    }

    /// <summary>
    /// A hidden panel or one already leaving is left alone, so a second press on close neither
    /// restarts the motion nor runs the gone callback twice.
    /// </summary>
    private void Leave(Node panel, float seconds, Action? gone = null)
    {
        StateMachine motion = panel.Require<StateMachine>();
        if (!panel.IsActive || motion.Current == ExitState)
            return;

        motion.Play(ExitState);
        After(
            seconds,
            () =>
            {
                SetPanel(panel, false);
                gone?.Invoke();
            }
        );
    }

    /// <summary>
    /// Does its work on every fourth call, and only while the panel is open and the gift still
    /// waiting. A wait of 4 minutes 5 seconds reads "04:05"; at zero or below the flag flips, the
    /// buttons are redrawn, and later calls stop at the check.
    /// </summary>
    private void CheckVideoGiftWait()
    {
        skipFlag = (skipFlag + 1) % FramesPerGiftCheck;
        if (skipFlag != 0 || !videoGiftTip.IsActive || Gift is not { isCoolDown: false } gift)
            return;

        TimeSpan wait = gift.nextCanWatchTime - WallClock.Now;
        gift.isCoolDown = wait <= TimeSpan.Zero;
        if (gift.isCoolDown)
            updateVideoGiftTipState();
        else
            GiftVideoButton.SetText("Time", $"{wait.Minutes:00}:{wait.Seconds:00}");
    }

    private void onCloseSalePage() => setEventSaleTip(false);

    private void onCloseVideoGift() => setVideoGiftTip(false);

    private void onVideoGiftButtonClick(Node obj)
    {
        if (Gift is not { hasVideoGift: true } gift)
            return;

        if (obj.Name == "Btn-Claim")
        {
            setVideoGiftTip(false);
            setClaimRewardTip(true, gift.goodsList);
            gift.updateState(gotReward: true);
            MsgFacade.sendMsg(MsgType.ClaimVideoGift);
            return;
        }
        // Counted on the press, whereas "Success" is tracked only from the callback.
        XGlobal.statisticsRewardAdClick();
        XGlobal.showRewardAd(() =>
        {
            // The campaign may have been read afresh while the video played.
            Gift?.updateState(gotReward: false);
            // Goes through the static instance because the scene, and this layer with it, may have
            // changed during the video.
            instance?.updateVideoGiftTipState();
            XGlobal.TrackEvent_Orv("VideoBtn", "VideoGift", "Success");
        });
    }
}
