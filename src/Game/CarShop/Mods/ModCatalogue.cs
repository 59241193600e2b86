using PriceType = Kerbline.Game.Core.XGameConfigs.PriceType;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;
using VideoRule = Kerbline.Game.CarShop.ModItem.VideoRule;

namespace Kerbline.Game.CarShop;

/// <summary>What the body shop offers for one car, slot by slot, and on what terms.</summary>
/// <param name="wheelNumbers">The wheel sets that the car's model has.</param>
public sealed class ModCatalogue(int carIdx, int[] wheelNumbers)
{
    private const int PaintGold = 1000;
    private const int StickerDiamonds = 10;
    private const int WheelDiamonds = 2;
    private const int Stickers = 2;

    /// <summary>This many at the end of the paints and of the wheels are the novelties, which videos unlock.</summary>
    private const int Novelties = 3;

    private const string WheelSetName = "Wheel";

    public bool HasExtraVideoPaints => XGlobal.mod_paint_video_config.Contains(carIdx);
    public bool HasExtraVideoWheels => XGlobal.mod_wheel_video_config.Contains(carIdx);

    private XGameConfigs.Car Car => XGameConfigs.instance.cars[carIdx];
    private static bool PaintIsFree => XGlobal.instance.CurrentVip is { paintForFree: true };

    /// <summary>The numbers of a model's wheel sets, the stock set first.</summary>
    public static int[] WheelNumbersOf(Node model) =>
        [
            0,
            .. model
                .Child("Wheels")
                .Children.Where(set => set.Name.Contains(WheelSetName, StringComparison.Ordinal))
                .Select(set => Invariant.Int(set.Name.Replace(WheelSetName, "")))
                .OfType<int>(),
        ];

    public IReadOnlyList<ModItem> Items(Slot slot) =>
        slot switch
        {
            Slot.COLOR => Paints(),
            Slot.WHEEL => [.. wheelNumbers.Select(Wheel)],
            _ => [.. Car.ModsOf(slot).Select((mod, index) => Part(slot, mod, index))],
        };

    /// <summary>Whether one of the newest paints or wheels is still to be had.</summary>
    public bool HasNews(Slot slot) =>
        slot is Slot.COLOR or Slot.WHEEL
        && Items(slot)
            .Where(item => slot == Slot.WHEEL || item.Paint is not null)
            .TakeLast(Novelties)
            .Any(item => item.IsLocked);

    private ModItem[] Paints()
    {
        Color[] palette = XGlobal.instance.carColors;
        ModItem[] stickers = [.. Enumerable.Range(XGlobal.PaintCount, Stickers).Select(Sticker).OfType<ModItem>()];
        int extra = HasExtraVideoPaints ? XGlobal.mod_paint_video_config_index : 0;
        return [.. palette.Select(Paint), .. stickers];

        ModItem Paint(Color color, int index) =>
            new(Car, Slot.COLOR, index, null, PriceType.Gold, PaintIsFree ? 0 : PaintGold)
            {
                Paint = color,
                Video = PaintIsFree ? VideoRule.Never : RuleFor(palette.Length + stickers.Length - index, extra),
            };
    }

    private ModItem? Sticker(int index) =>
        CarLook.StickerOf(Car, index) is { } sticker
            ? new(Car, Slot.COLOR, index, sticker.Swatch, PriceType.Diamond, StickerDiamonds)
            : null;

    private ModItem Wheel(int number, int cell)
    {
        int extra = HasExtraVideoWheels ? XGlobal.mod_wheel_video_config_index : 0;
        Sprite? picture = XGlobal.instance.carWheelImgs.ElementAtOrDefault(number);
        return new(Car, Slot.WHEEL, number, picture, PriceType.Diamond, WheelDiamonds)
        {
            Video = RuleFor(wheelNumbers.Length - cell, extra),
        };
    }

    private ModItem Part(Slot slot, XGameConfigs.ModConfig mod, int index) =>
        new(Car, slot, index, XGlobal.instance.getModSprite(carIdx, slot, index), mod.priceType, mod.price)
        {
            Video = mod.priceType == PriceType.Video ? VideoRule.Always : VideoRule.Never,
        };

    /// <param name="placeFromEnd">1 for the last item of the row.</param>
    /// <param name="extra">How many of the last items a special car offers for videos.</param>
    private static VideoRule RuleFor(int placeFromEnd, int extra) =>
        placeFromEnd <= Novelties ? VideoRule.Always
        : placeFromEnd <= extra ? VideoRule.WhenPicked
        : VideoRule.Never;
}
