/*
 * Shows a countdown dial with a warning badge beneath it. The constructor builds it hidden; Show
 * then activates it and redraws number, ring and warning from its arguments alone. It keeps no
 * time itself, so the caller has to pass the remaining seconds again as they run down.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The seconds until the last car is put out, in a ring that runs down. It turns red for whoever is last.</summary>
public sealed class EliminationTimer : Component
{
    private readonly Label _seconds;
    private readonly Image _ring;
    private readonly Node _warning;

    public EliminationTimer()
    {
        Node dial = Group(
            "Dial",
            Icon("Glass", HudArt.MapGlass, 84),
            Icon("Ring", HudArt.Ring, 84).Change<Image>(ring => ring.FillFrom = FillFrom.Clockwise).As(out _ring),
            Figure("Time", 40).As(out _seconds)
        );
        _warning = Badge("Warning", "race.youAreLast", Palette.Bad)
            .Playing(Motions.Blink)
            .At(Anchor.Bottom, 0, -28)
            .Hidden();
        Group("EliminationTimer", dial, _warning).Size(84).Playing(Motions.Stamp).Hidden().Add(this);
    }

    public void Show(float seconds, bool isPlayerLast)
    {
        Node.SetActive(true);
        // The cast drops the fraction, so 9.8 reads as 9 and the last second reads as 0, while the
        // ring still shrinks smoothly.
        _seconds.Show((int)seconds);
        // The share of the full time that is left: half of ELIMINATION_TIME gives a fill of 0.5.
        _ring.Fill = seconds / XGlobal.XReadOnly.ELIMINATION_TIME;
        _ring.Color = isPlayerLast ? Palette.Bad : Palette.Cyan;
        _warning.SetActive(isPlayerLast);
    }
}
