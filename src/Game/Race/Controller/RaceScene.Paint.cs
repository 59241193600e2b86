/*
 * Turns paint and part indexes into materials and fitted parts on a car. DressPlayerCar takes the
 * indexes from LocalDB and SetAIMod works them out for a rival; both colour the car through Paint
 * and fit parts through initCarMod, which asks a lookup function for the item in each slot.
 */
using UpStateCar = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.Race;

// The racers' paint and body parts.
public sealed partial class RaceScene
{
    private const int RivalPaints = 9;

    private static readonly UpStateCar[] PartSlots =
    [
        UpStateCar.TAIL, UpStateCar.Hood, UpStateCar.BumpersF, UpStateCar.BumpersR, UpStateCar.Exhaust, UpStateCar.SideSkirts,
    ];

    private static void DressPlayerCar(XCarController car, XUser.CarData data)
    {
        Paint(car, data.cfg, Fitted(UpStateCar.COLOR), data.color);
        initCarMod(car, Fitted);
        XGlobal.setCarMod(UpStateCar.Decal, Fitted(UpStateCar.Decal), car.Node, false, data.carName);

        int Fitted(UpStateCar slot) => LocalDB.getCarCurState(data.carName, slot);
    }

    /// <summary>An event opponent keeps its colour; any other rival draws one.</summary>
    private static void SetAIMod(int index, XCarController xc, int realCarIdx, Color carColor)
    {
        Color[] palette = XGlobal.instance.carColors;
        int paint = XGlobal.eventRacing ? XGlobal.getColorIdx(carColor) : Rng.Range(0, RivalPaints);
        // An index from PaintCount up has no colour in the palette, so entry 0 is passed instead.
        // Paint falls back on it only if the model lacks the sticker's texture.
        Paint(xc, XGameConfigs.instance.cars[realCarIdx], paint, palette[paint < XGlobal.PaintCount ? paint : 0]);
        // Only the first rival outside an event gets item 0 in each slot; the others keep the
        // parts they were built with.
        if (index == 0 && !XGlobal.eventRacing)
            initCarMod(xc, _ => 0);
    }

    private static void initCarMod(XCarController car, Func<UpStateCar, int> itemIn)
    {
        // The first four children must be the front left, front right, rear left and rear right
        // wheels, in that order. With fewer than four the car keeps its earlier wheel references.
        if (XGlobal.setCarMod(UpStateCar.WHEEL, itemIn(UpStateCar.WHEEL), car.Node, false)?.Children is [var fl, var fr, var rl, var rr, ..])
            (car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR) = (fl, fr, rl, rr);
        foreach (UpStateCar slot in PartSlots)
            XGlobal.setCarMod(slot, itemIn(slot), car.Node, false);
    }

    /// <summary>The two paints after the palette are the car's stickers; with any other it is <paramref name="plain"/>.</summary>
    private static void Paint(XCarController car, XGameConfigs.Car model, int paint, Color plain)
    {
        (Texture? sticker, Color color) = (paint - XGlobal.PaintCount) switch
        {
            0 when model.bodyDecalTex is not null => (model.bodyDecalTex, model.decalColor),
            > 0 when model.bodyDecalTex2 is not null => (model.bodyDecalTex2, model.decalColor2),
            _ => (model.bodyNormalTex, plain),
        };
        // The body and the other painted parts get the same pair, so a sticker and its colour
        // cannot differ between them.
        foreach (MeshRenderer part in car.colorModRenderers.Append(car.bodyRenderer))
            (part.Material.Decal, part.Material.Color) = (sticker, color);
    }
}
