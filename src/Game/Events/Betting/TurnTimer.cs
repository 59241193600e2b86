/*
 * Counts a betting turn down from fifteen seconds, as a number inside a shrinking ring.
 * startCountdown arms the clock, OnFrame runs it down by the frame time, and stopCountdown disarms
 * and hides it. When the time is up, the clock stops itself and then invokes the callback it was
 * given.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Events;

/// <summary>The clock of a betting turn, between two arrows that point at whose turn it is.</summary>
public sealed class TurnTimer : Component
{
    public const int TurnSeconds = 15;

    private const int UrgentSeconds = 3;
    private const float DialSize = 84;

    private readonly Node countDownPanel;
    private readonly Label countdownText;
    private readonly Image countdownFillImage;
    private readonly Node playerArrow = Arrow("PlayerArrow", Icons.Left);
    private readonly Node opponentArrow = Arrow("OpponentArrow", Icons.Right);

    private float timer;

    /// <summary>The next whole second to tick at.</summary>
    private int aduioTimer;
    private bool isCountdown;
    /// <summary>
    /// Null when nothing follows from the end of the time, as in the opponent's turn.
    /// </summary>
    private Action? countDownOverAction;

    public TurnTimer()
    {
        Node dial = Group(
                "Dial",
                Disc("Rim", Palette.Ink, DialSize + 8),
                Disc("Track", Palette.Track, DialSize),
                Disc("Fill", Palette.Cyan, DialSize)
                    .Change<Image>(fill => fill.FillFrom = FillFrom.Clockwise)
                    .As(out countdownFillImage),
                Disc("Face", Palette.Ink, DialSize - 14),
                Figure("Text", 40).At(Anchor.Center).As(out countdownText)
            )
            .Size(DialSize);
        countDownPanel = Row("CountDown", 12, playerArrow, dial, opponentArrow)
            .Pad(16, 0)
            .Height(DialSize - 20)
            .Backed(Skins.Panel, Skins.Slant)
            .Playing(Motions.PopIn)
            .Hidden()
            .With(this);
    }

    /// <param name="overAction">What happens when the turn runs out.</param>
    public void startCountdown(bool isPlayer, Action? overAction)
    {
        (timer, aduioTimer, isCountdown, countDownOverAction) = (TurnSeconds, TurnSeconds, true, overAction);
        countDownPanel.SetActive(true);
        playerArrow.SetActive("Open", isPlayer);
        opponentArrow.SetActive("Open", !isPlayer);
        ShowTimeLeft();
    }

    /// <summary>
    /// Drops the callback as well, so a clock that is stopped early does not fire it.
    /// </summary>
    public void stopCountdown()
    {
        (timer, isCountdown, countDownOverAction) = (0, false, null);
        countDownPanel.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!isCountdown)
            return;

        // Plays at most one tick a frame. The value before the decrement picks the sound: 15 down
        // to 4 give countdown1, 3 down to 0 give countdown2.
        if (timer <= aduioTimer)
            AudioPlayer.Instance.playSound(aduioTimer-- > UrgentSeconds ? "countdown1" : "countdown2");
        ShowTimeLeft();
        if (timer > 0)
        {
            timer -= Time.Delta;
            return;
        }

        // Kept in a local because stopCountdown clears the field. Stopping comes first, or it
        // would end a countdown that the callback had just started.
        Action? over = countDownOverAction;
        stopCountdown();
        over?.Invoke();
    }

    private static Node Disc(string name, Color color, float size) =>
        Icon(name, Icons.Dot, size).Tint(color).At(Anchor.Center);

    private static Node Arrow(string name, Sprite icon) =>
        Icon(name, icon, 48)
            .Tint(Palette.Track)
            .With(Icon("Open", icon, 48).Tint(Palette.Cyan).At(Anchor.Center).Playing(Motions.Pulse));

    private void ShowTimeLeft()
    {
        countdownText.Show((int)timer);
        countdownFillImage.Fill = timer / TurnSeconds;
        // The label cuts off the fraction, so it changes to 3 when the timer drops below 4, and
        // the ring changes colour at that same moment.
        countdownFillImage.Color = timer < UrgentSeconds + 1 ? Palette.Bad : Palette.Cyan;
    }
}
