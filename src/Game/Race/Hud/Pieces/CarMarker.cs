/*
 * Builds a name plate with a pointer beneath it and pins it on screen above a car. The constructor
 * lays out the parts and leaves the whole marker hidden, as well as the flag. ShowRival,
 * ShowOpponent and ShowDistance fill in the labels, while HangOver has to be called again whenever
 * the car or the camera moves, since it projects the position it is given just once.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The name that hangs over the car to catch.</summary>
public sealed class CarMarker : Component
{
    private const float HeightOverCar = 2;

    private readonly Label _name;
    private readonly Image _flag;
    private readonly Node _gap;
    private readonly Label _metres;

    public CarMarker()
    {
        Node plate = Row(
            "Plate",
            8,
            Picture("CountryFlag", null, 24, 16).Hidden().As(out _flag),
            Figure("Name", 17).Verbatim().MaxWidth(180).As(out _name),
            _gap = Row(
                "Gap",
                2,
                Figure("Dis", 19).Tint(Palette.Gold).As(out _metres),
                Figure("Unit", SmallestText).Tint(Palette.Gold).Change<Label>(unit => unit.Term = "race.metres")
            )
        );
        Column(
                "FrontCarTip",
                0,
                plate.Pad(12, 0).Height(28).Backed(Skins.Panel, Skins.Slant),
                Icon("Pointer", HudArt.Pointer, 14).Tint(Palette.Gold)
            )
            .At(Anchor.Center)
            .Pivot(Anchor.Bottom)
            .KeepsPlace()
            .Hidden()
            .Add(this);
    }

    public void ShowRival(string name) => _name.Text = name;

    /// <summary>An event's opponent goes by name and flag, without a distance.</summary>
    public void ShowOpponent(string name, Sprite? flag)
    {
        (_name.Text, _flag.Sprite) = (name, flag);
        _flag.Node.SetActive(true);
        // ShowRival undoes neither switch, so a marker that has shown an opponent keeps its flag
        // and stays without a distance.
        _gap.SetActive(false);
    }

    public void ShowDistance(int metres) => _metres.Show(metres);

    public void HangOver(Vector3 car)
    {
        // With no scene camera there is nothing to project through, and the marker keeps its last
        // place and alpha.
        if (XCarCamera.instance?.sceneCam is not { } camera)
            return;

        Vector3 seen = camera.WorldToScreen(car + Vector3.Up * HeightOverCar);
        // A point behind the camera still projects to some place in the window, so depth decides
        // visibility. Alpha is used because the active state belongs to whoever shows the marker.
        Node.Box.Alpha = seen.Z > camera.Near ? 1 : 0;
        Node.Box.Position = Gui.FromWindow(seen.AsVector2());
    }
}
