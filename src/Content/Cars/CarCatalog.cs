/*
 * Registers a showroom and a race template for each car on offer, and a race template alone for
 * each traffic car, then describes the same cars to the game as configuration records. The two
 * sides meet only through the template names, which both take from the same two helpers. Figures
 * and prices come from the offer, while looks come from the design found by the offer's name.
 * Portraits asked for through a configuration share a weak cache, and those handed to the global
 * state bypass it.
 */
using static Kerbline.Game.Core.XGameConfigs;

namespace Kerbline.Content.Cars;

/// <summary>Joins the cars' figures, designs and parts into the game's configuration.</summary>
public static class CarCatalog
{
    // Held weakly: rivals come in every paint, and each picture takes a megabyte for as long as it is kept.
    private static readonly Dictionary<(string Car, int Paint), WeakReference<Sprite>> Portraits = [];

    /// <summary>
    /// The price is this times the item's index: 600, 1200 and 1800 for items 1 to 3, and nothing
    /// for item 0.
    /// </summary>
    private const int GoldPerItem = 600;
    /// <summary>
    /// Later items cost their own index in diamonds: of eight items, 4 to 6 cost 4, 5 and 6, and
    /// item 7 is the video.
    /// </summary>
    private const int ItemsForGold = 3;

    /// <summary>Registers the models. None is built until it is spawned.</summary>
    public static void Install()
    {
        Capitals.KeepAsNames(CarOffer.All.Select(offer => offer.Name));
        foreach (var offer in CarOffer.All)
        {
            // Declared inside the loop, so each pair of builders captures its own car. The racer's
            // top speed is the same figure that the configuration shows.
            var design = CarDesigns.Named(offer.Name);
            Templates.Register(ShowroomTemplate(design), () => ShowroomCar.Build(design));
            Templates.Register(RaceTemplate(design), () => CarRig.Racer(design, offer.TopSpeed));
        }
        foreach (var design in CarDesigns.Traffic)
            Templates.Register(RaceTemplate(design), () => CarRig.Traffic(design));
        ShowroomSet.Install();
    }

    public static List<Car> Cars() => [.. CarOffer.All.Select(Configure)];

    public static string[] TrafficTemplates() => [.. CarDesigns.Traffic.Select(RaceTemplate)];

    /// <summary>Gives the global state its paints and its pictures of cars and wheels.</summary>
    public static void Furnish(XGlobal global)
    {
        global.carColors = [.. CarPaints.Palette];
        global.carWheelImgs = [.. CarPictures.WheelSets().Select(picture => (Sprite)picture)];
        // These follow the order of the offers, so an icon has the same index as its car in
        // Cars().
        global.carIconImgs =
        [
            .. CarOffer
                .All.Select(offer => CarDesigns.Named(offer.Name))
                .Select(design => Portrait(design, design.Paint)),
        ];
    }

    private static string ShowroomTemplate(CarDesign design) => $"Cars/{design.Name}/Showroom";

    private static string RaceTemplate(CarDesign design) => $"Cars/{design.Name}/Race";

    private static Sprite SharedPortrait(CarDesign design, int paint)
    {
        // An entry outlives its picture. Once the picture has been collected the target is gone,
        // so it is drawn again and the old entry overwritten.
        if (Portraits.TryGetValue((design.Name, paint), out var known) && known.TryGetTarget(out Sprite? shown))
            return shown;

        Sprite portrait = Portrait(design, paint);
        Portraits[(design.Name, paint)] = new(portrait);
        return portrait;
    }

    /// <summary>A car in a paint of the palette, or past its end in one of its stickers.</summary>
    private static Sprite Portrait(CarDesign design, int paint)
    {
        var palette = CarPaints.Palette;
        // With a palette of eight, paint 8 is the first sticker and 9 the second. An index below
        // zero or past the last sticker falls back to the design's own paint.
        return design.Stickers.ElementAtOrDefault(paint - palette.Count) is { } sticker
            ? CarPictures.Portrait(design, Color.Parse(sticker.Paint), Livery.Picture(design, sticker))
            : CarPictures.Portrait(design, palette[paint >= 0 && paint < palette.Count ? paint : design.Paint]);
    }

    private static Car Configure(CarOffer offer)
    {
        var design = CarDesigns.Named(offer.Name);
        // The design needs at least two stickers, as both are read by index. Portraits are drawn
        // only when the delegate is called, with the paint it is given.
        return new Car
        {
            name = offer.Name,
            carRangeId = offer.Class,
            topSpeed = offer.TopSpeed,
            acc = offer.Acceleration,
            nosSpeed = offer.NitroSpeed,
            handle = offer.Handling,
            driftSteerRate = offer.DriftSteerRate,
            unlockPrice = new(offer.PaidWith, offer.Price),
            upgradePrices = offer.UpgradePrices(),
            fullUpgradePrice = offer.FullUpgradePrice(),
            color = CarPaints.Palette[design.Paint],
            standard = ShowroomTemplate(design),
            lowpoly = RaceTemplate(design),
            Portrait = paint => SharedPortrait(design, paint),
            bodyNormalTex = Livery.Plain(design),
            bodyDecalTex = Livery.Picture(design, design.Stickers[0]),
            bodyDecalTex2 = Livery.Picture(design, design.Stickers[1]),
            decalSprite = Livery.Swatch(design.Stickers[0]),
            decalSprite2 = Livery.Swatch(design.Stickers[1]),
            decalColor = Color.Parse(design.Stickers[0].Paint),
            decalColor2 = Color.Parse(design.Stickers[1].Paint),
            mod_Wheel = [.. CarPictures.WheelSets().Select(picture => new ModConfig { sprite = picture })],
            mod_Spoiler = Items(BodySlot.Spoiler),
            mod_Hood = Items(BodySlot.Hood),
            mod_BumpersF = Items(BodySlot.FrontBumper),
            mod_BumpersR = Items(BodySlot.RearBumper),
            mod_Exhaust = Items(BodySlot.Exhaust),
            mod_SideSkirts = Items(BodySlot.SideSkirts),
            mod_Decal =
            [
                .. Artwork.Decals.Select((art, item) => Priced(Decal(art, item), item, Artwork.Decals.Length)),
            ],
        };

        // The items' own builders are not called here; only their number and positions count.
        ModConfig[] Items(BodySlot slot) =>
            [
                .. slot.Items.Select(
                    (_, item) =>
                        Priced(new ModConfig { sprite = CarPictures.Part(design, slot, item) }, item, slot.Items.Length)
                ),
            ];

        // The index that picks the artwork also picks the door picture, so the two lists must keep
        // the same order.
        DecalModConfig Decal(DecalArt art, int item) =>
            new()
            {
                sprite = CarPictures.Decal(design, item),
                decal = DoorDecal.Pictures[item],
                color = Color.Parse(art.Color),
            };
    }

    /// <summary>In every slot the stock item is free, the next few cost gold, the rest diamonds, and the last a video.</summary>
    private static T Priced<T>(T mod, int item, int count)
        where T : ModConfig
    {
        (mod.priceType, mod.price) =
            item == count - 1 ? (PriceType.Video, 0)
            : item <= ItemsForGold ? (PriceType.Gold, GoldPerItem * item)
            : (PriceType.Diamond, item);
        // The last item is tested for first, so in a slot of four, item 3 is a video and not 1800
        // gold.
        return mod;
    }
}
