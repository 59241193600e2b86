using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

/// <summary>
/// How a car is styled: its paint or sticker, and the item in every other slot. A look goes on any model of its car,
/// in the showroom or on the track. It starts out as stock parts in the first paint.
/// </summary>
public sealed class CarLook(XGameConfigs.Car car)
{
    public static readonly Slot[] Slots = Enum.GetValues<Slot>();

    private readonly int[] _items = new int[Slots.Length];

    public XGameConfigs.Car Car => car;

    /// <summary>The colour of the body: that of the paint, or the ground of the sticker.</summary>
    public Color Color => StickerOf(car, this[Slot.COLOR])?.Ground ?? PaletteColor(this[Slot.COLOR]);

    /// <summary>An item below 0 is the stock one.</summary>
    public int this[Slot slot]
    {
        get => _items[(int)slot];
        set => _items[(int)slot] = Math.Max(value, 0);
    }

    /// <summary>What the player has fitted to a car.</summary>
    public static CarLook Fitted(int carIdx)
    {
        XUser.CarData record = XUser.instance.GetCarData(carIdx);
        var look = new CarLook(record.cfg);
        foreach (Slot slot in Slots)
            look[slot] = LocalDB.getCarCurState(record.carName, slot);

        // The store knows nothing of a factory paint.
        if (LocalDB.getCarCurState(record.carName, Slot.COLOR) < 0)
            look[Slot.COLOR] = record.carColor;
        return look;
    }

    /// <summary>The sticker that a paint index stands for. Null for a plain paint, and for a sticker the car lacks.</summary>
    public static Sticker? StickerOf(XGameConfigs.Car car, int paint) =>
        (paint - XGlobal.PaintCount, car) switch
        {
            (0, { bodyDecalTex: { } body, decalSprite: { } swatch }) => new(body, car.decalColor, swatch),
            (> 0, { bodyDecalTex2: { } body, decalSprite2: { } swatch }) => new(body, car.decalColor2, swatch),
            _ => null,
        };

    public void PutOn(ICarModel model)
    {
        foreach (Slot slot in Slots)
            PutOn(model, slot);
    }

    /// <summary>Changes one slot of the model and leaves the others as they are.</summary>
    public void PutOn(ICarModel model, Slot slot)
    {
        if (slot == Slot.COLOR)
        {
            Paint(model);
            return;
        }
        Node? part = XGlobal.setCarMod(slot, this[slot], model.Node, isCarForShow: model is CarInGarage, car.name);
        if (slot == Slot.WHEEL && part is not null)
            model.UseWheels(part);
    }

    /// <summary>Makes this the look that a record holds for the rest of the run.</summary>
    public void CopyTo(XUser.CarData record)
    {
        (record.carColor, record.color) = (this[Slot.COLOR], Color);
        record.carWheel = this[Slot.WHEEL];
        record.carTail = this[Slot.TAIL];
        record.carHood = this[Slot.Hood];
        record.carBumpersF = this[Slot.BumpersF];
        record.carBumpersR = this[Slot.BumpersR];
        record.carExhaust = this[Slot.Exhaust];
        record.carSideSkirts = this[Slot.SideSkirts];
        record.carDecal = this[Slot.Decal];
    }

    private static Color PaletteColor(int paint) =>
        XGlobal.instance.carColors[paint < XGlobal.instance.carColors.Length ? paint : 0];

    private void Paint(ICarModel model)
    {
        Color color = Color;
        Texture? livery = StickerOf(car, this[Slot.COLOR])?.Body ?? car.bodyNormalTex;
        foreach (MeshRenderer surface in model.PaintedSurfaces)
            (surface.OwnMaterial.Color, surface.OwnMaterial.Decal) = (color, livery);
    }

    /// <param name="Body">The picture that lies over the body.</param>
    /// <param name="Ground">The colour under the picture.</param>
    /// <param name="Swatch">A sample for the shop.</param>
    public sealed record Sticker(Texture Body, Color Ground, Sprite Swatch);
}
