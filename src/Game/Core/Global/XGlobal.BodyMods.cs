using static Kerbline.Game.Core.LocalDB;

namespace Kerbline.Game.Core;

// Paint, and putting body items on a car model.
public partial class XGlobal
{
    /// <summary>Paints 0 to 9 are the palette; the two after them are the car's stickers.</summary>
    public const int PaintCount = 10;

    private const int FirstVideoPaint = 6;
    private const float PaintTolerance = 0.1f;

    private static readonly Dictionary<UpStateCar, string> PartHolders = new()
    {
        [UpStateCar.TAIL] = "Mod/Mod_Spoiler",
        [UpStateCar.Hood] = "Mod/Mod_Hood",
        [UpStateCar.BumpersF] = "Mod/Mod_Bumpers_F",
        [UpStateCar.BumpersR] = "Mod/Mod_Bumpers_R",
        [UpStateCar.Exhaust] = "Mod/Mod_Exhaust",
        [UpStateCar.SideSkirts] = "Mod/Mod_SideSkirts",
    };

    /// <summary>The paint palette.</summary>
    public Color[] carColors = [];

    // The most items that any car has in each slot.
    public static int CarWheelsNum { get; private set; } = 1;
    public static int CarTailsNum { get; private set; } = 1;
    public static int CarHoodsNum { get; private set; } = 1;
    public static int CarBumpersFNum { get; private set; } = 1;
    public static int CarBumpersRNum { get; private set; } = 1;
    public static int CarExhaustNum { get; private set; } = 1;
    public static int CarSideSkirtsNum { get; private set; } = 1;
    public static int CarDecalNum { get; private set; } = 1;

    public void initModData()
    {
        CarWheelsNum = MostItems(UpStateCar.WHEEL);
        CarTailsNum = MostItems(UpStateCar.TAIL);
        CarHoodsNum = MostItems(UpStateCar.Hood);
        CarBumpersFNum = MostItems(UpStateCar.BumpersF);
        CarBumpersRNum = MostItems(UpStateCar.BumpersR);
        CarExhaustNum = MostItems(UpStateCar.Exhaust);
        CarSideSkirtsNum = MostItems(UpStateCar.SideSkirts);
        CarDecalNum = MostItems(UpStateCar.Decal);

        static int MostItems(UpStateCar slot) => Math.Max(1, Cars.Max(car => car.ModsOf(slot).Count));
    }

    /// <summary>The first paint that is close to a colour, or 0.</summary>
    public static int getColorIdx(Color color) =>
        Math.Max(
            0,
            Array.FindIndex(
                instance.carColors,
                paint =>
                    MathF.Abs(paint.R - color.R) < PaintTolerance
                    && MathF.Abs(paint.G - color.G) < PaintTolerance
                    && MathF.Abs(paint.B - color.B) < PaintTolerance
            )
        );

    /// <summary>Shows one item of a slot on a showroom or race model. A decal needs the car's name as <paramref name="body"/>.</summary>
    /// <returns>The part that now shows, where the slot has parts.</returns>
    public static Node? setCarMod(
        UpStateCar upState,
        int modIndex,
        Node? carRoot,
        bool isCarForShow,
        object? body = null
    )
    {
        modIndex = Math.Max(modIndex, 0);
        var carBody = isCarForShow ? carRoot : carRoot?.Find("CarBody");
        if (upState == UpStateCar.Decal)
            ShowDecal(carRoot?.Get<ICarModel>(), body as string, modIndex);
        if (upState == UpStateCar.WHEEL && carBody?.Find("Wheels") is { } wheels)
            return ShowOnly(
                wheels,
                wheels.Find(modIndex == 0 ? "Wheel" : $"Wheel{modIndex}") ?? wheels.Children.FirstOrDefault()
            );
        if (PartHolders.TryGetValue(upState, out var path) && carBody?.Find(path) is { } holder)
            return ShowOnly(holder, holder.Children.ElementAtOrDefault(modIndex));
        return null;
    }

    /// <summary>Whether a video would unlock an item of this slot that the player lacks.</summary>
    public bool checkThisCarHasFreeMod(int carIdx, UpStateCar upState)
    {
        carIdx = Math.Clamp(carIdx, 0, Cars.Count - 1);
        var car = Cars[carIdx];
        var videoItems =
            upState == UpStateCar.COLOR
                ? Enumerable.Range(0, PaintCount).Where(paint => IsVideoPaint(carIdx, paint))
                : car.ModsOf(upState)
                    .Index()
                    .Where(mod => mod.Item.priceType == XGameConfigs.PriceType.Video)
                    .Select(mod => mod.Index);
        return videoItems.Any(item => !isCarStateUnlocked(car.name, item, upState));
    }

    private static bool IsVideoPaint(int carIdx, int paint) =>
        paint >= FirstVideoPaint
        || (mod_paint_video_config.Contains(carIdx) && paint >= PaintCount - mod_paint_video_config_index);

    private static Node? ShowOnly(Node holder, Node? shown)
    {
        foreach (var part in holder.Children)
            part.SetActive(part == shown);
        return shown;
    }

    private static void ShowDecal(ICarModel? model, string? carName, int item)
    {
        if (model == null || Cars[instance.getCarIdxByName(carName)].mod_Decal.ElementAtOrDefault(item) is not { } mod)
            return;
        foreach (var surface in model.DecalSurfaces)
            (surface.OwnMaterial.Texture, surface.OwnMaterial.Color) = (mod.decal, mod.color);
    }
}
