namespace Kerbline.Game.Core;

public partial class XGameConfigs
{
    /// <summary>How something is paid for or obtained. <see cref="Money"/> is a real-money offer.</summary>
    public enum PriceType
    {
        Gold,
        Diamond,
        Money,
        DailyGift,
        Video,
        None,
    }

    /// <summary>A car's class. The numbers match those of <see cref="DrivingLicense"/>.</summary>
    public enum CarRange
    {
        D,
        C,
        B,
        A,
        S,
        None,
    }

    /// <summary>The price of one thing in one currency.</summary>
    public readonly record struct CarPrice(PriceType priceType, float price);

    /// <summary>The prices of one upgrade level of each stat.</summary>
    public readonly record struct Price(PriceType priceType, float topSpeed, float acc, float nosSpeed, float handle);

    /// <summary>One car of the game. Once the game runs, its three kinds of price are held with the currency offset.</summary>
    public sealed class Car
    {
        public string name = "";
        public CarRange carRangeId = CarRange.A;

        /// <summary>In km/h.</summary>
        public float topSpeed;

        /// <summary>Seconds from 0 to 100 km/h.</summary>
        public float acc;
        public float nosSpeed;
        public float handle;
        public float driftSteerRate;

        public CarPrice unlockPrice;

        /// <summary>One entry for each upgrade level.</summary>
        public Price[] upgradePrices = [];

        /// <summary>The price of all remaining upgrades at once.</summary>
        public CarPrice fullUpgradePrice;

        /// <summary>The factory paint, until the garage replaces it with the player's.</summary>
        public Color color = Color.White;

        /// <summary>The template of the detailed model.</summary>
        public string standard = "";

        /// <summary>The template of the model that races.</summary>
        public string lowpoly = "";

        /// <summary>A photograph of the car in a paint of the shop (10 and 11 are its stickers; -1 its factory paint).</summary>
        public Func<int, Sprite> Portrait = _ => Sprite.Solid;

        /// <summary>The class badge.</summary>
        public Sprite? carRange;

        // The two stickers of the paint shop, and the body without either.
        public Sprite? decalSprite;
        public Sprite? decalSprite2;
        public Color decalColor = Color.White;
        public Color decalColor2 = Color.White;
        public Texture? bodyNormalTex;
        public Texture? bodyDecalTex;
        public Texture? bodyDecalTex2;

        public ModConfig[] mod_Wheel = [];
        public ModConfig[] mod_Spoiler = [];
        public ModConfig[] mod_Hood = [];
        public ModConfig[] mod_BumpersF = [];
        public ModConfig[] mod_BumpersR = [];
        public ModConfig[] mod_Exhaust = [];
        public ModConfig[] mod_SideSkirts = [];
        public DecalModConfig[] mod_Decal = [];

        /// <summary>The highest level of each stat.</summary>
        public int MaxLevel => upgradePrices.Length;

        /// <summary>Whether the game's own currencies buy it.</summary>
        public bool IsForSale => unlockPrice.priceType is PriceType.Gold or PriceType.Diamond;

        /// <summary>The items of a body slot; none for the paint.</summary>
        public IReadOnlyList<ModConfig> ModsOf(LocalDB.UpStateCar slot) =>
            slot switch
            {
                LocalDB.UpStateCar.TAIL => mod_Spoiler,
                LocalDB.UpStateCar.WHEEL => mod_Wheel,
                LocalDB.UpStateCar.Hood => mod_Hood,
                LocalDB.UpStateCar.BumpersF => mod_BumpersF,
                LocalDB.UpStateCar.BumpersR => mod_BumpersR,
                LocalDB.UpStateCar.Exhaust => mod_Exhaust,
                LocalDB.UpStateCar.SideSkirts => mod_SideSkirts,
                LocalDB.UpStateCar.Decal => mod_Decal,
                _ => [],
            };
    }

    /// <summary>One item of a body slot. Its price is a plain amount.</summary>
    public class ModConfig
    {
        public Sprite? sprite;
        public PriceType priceType = PriceType.Diamond;
        public int price = 2;
    }

    public sealed class DecalModConfig : ModConfig
    {
        public Color color = Color.White;
        public Texture? decal;
    }
}
