/*
 * Runs the countdown and then brings up the racing display. Count shows a number, starts a flash
 * and, through the flash's two actions, changes the scene under full white and moves on to the
 * next number once the white has gone. The last number leads to Go, which releases the cars and
 * schedules RaiseHud and EndCountDown. Another flash played meanwhile would replace the current
 * one with its actions, and the chain would stop there.
 */
namespace Kerbline.Game.Race;

// "3", "2", "1", "GO", with a white flash and a new camera flight between each two.
public sealed partial class GameUI
{
    private const float NumberSeconds = 1;
    private const float FlashFade = 0.3f;
    private const float LastFlashHold = 0.4f;
    private const float QualityCheckSeconds = 10;
    private const float BackKeyDelay = 1.5f;
    private const float HudDelay = 0.9f;
    private const float GoLingers = 1;

    private static readonly string[] Numbers = ["3", "2", "1"];

    public void startCountDown(Action? countDownComplete)
    {
        // Stays false until 1.5 real seconds after "GO", and turns true only if a release action
        // was given.
        XGlobal.readied = false;
        Race.showStartCam(0);
        countDown.SetActive(true);
        Count(0);

        void Count(int step)
        {
            bool isLast = step == Numbers.Length - 1;
            setCountDown(Numbers[step], true);
            showWhiteBgMask(
                NumberSeconds,
                FlashFade,
                Cut,
                isLast ? LastFlashHold : 0,
                FlashFade,
                isLast ? () => Go(countDownComplete) : () => Count(step + 1)
            );

            // Runs at full white. Steps 0 and 1 start flights 1 and 2, flight 0 having started
            // with the countdown; step 2 has no flight to start and makes the race ready instead.
            void Cut()
            {
                setCountDown(Numbers[step], false);
                if (isLast)
                    BecomeReady();
                else
                    Race.showStartCam(step + 1);
            }
        }
    }

    public void setCountDown(string num, bool show) => countDown.SetActive(num, show);

    /// <summary>Fades the screen to white and back, in game time. It replaces any flash under way, with its actions.</summary>
    public void showWhiteBgMask(
        float delayShowTime,
        float showTime,
        Action? showComplete,
        float delayHideTime,
        float hideTime,
        Action? hideComplete
    ) =>
        bgMask.Play(
            Color.White,
            new(delayShowTime, showTime, showComplete),
            new(delayHideTime, hideTime, hideComplete)
        );

    /// <summary>As <see cref="showWhiteBgMask"/>, in black.</summary>
    public void showBlackBgMask(
        float delayShowTime,
        float showTime,
        Action? showComplete,
        float delayHideTime,
        float hideTime,
        Action? hideComplete
    ) =>
        bgMask.Play(
            Color.Black,
            new(delayShowTime, showTime, showComplete),
            new(delayHideTime, hideTime, hideComplete)
        );

    /// <summary>
    /// Comes before Go by the rest of the last flash, 0.4 seconds of hold and 0.3 of fading. The
    /// last start flight is stopped here, as it would otherwise still be moving the camera.
    /// </summary>
    private void BecomeReady()
    {
        isReady = true;
        speedBar.Node.SetActive(true);
        if (XCarCamera.instance is { } camera)
            Tween.KillAll(camera.Node);
        Race.autoCheckGameQuality(QualityCheckSeconds);
    }

    private void Go(Action? releaseCars)
    {
        setCountDown("GO", true);
        if (releaseCars is not null)
        {
            releaseCars();
            // Counted in real time, so a changed time scale does not shift it.
            AfterRealTime(BackKeyDelay, () => XGlobal.readied = true);
        }
        After(HudDelay, RaiseHud);
        // With a delay of 0.9 + 1 seconds, this follows RaiseHud by one second, and the tutorial
        // depends on that order.
        After(HudDelay + GoLingers, EndCountDown);
    }

    private void RaiseHud()
    {
        setUICamState(true);
        if (RaceScene.IsSnowManEvent)
        {
            snowBallTip.SetActive(!LocalDB.hasSnowManGuide);
            updateSnowBallTip();
        }
        if (!GuideItem.forceGuiding)
            return;

        // The tutorial has the player choose the controls first, so both sets are hidden here and
        // EndCountDown opens the guide for the choice.
        GuideItem.curGuideType = GuideItem.GuideType.SelectControl;
        _touchControls.Node.SetActive(false);
        _tiltControls.Node.SetActive(false);
    }

    private void EndCountDown()
    {
        setCountDown("GO", false);
        countDown.SetActive(false);
        if (GuideItem.forceGuiding)
            showGuide(GuideItem.GuideType.SelectControl, -1);
        // An event without an opponent player shows no name or flag.
        if (XGlobal.eventRacing && XGlobal.instance.opponentPlayer is { } opponent)
            frontCarTip.ShowOpponent(opponent.name, XGlobal.instance.getCountryIconSprite(opponent.countryCode));
    }
}
