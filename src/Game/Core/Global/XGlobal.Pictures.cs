namespace Kerbline.Game.Core;

// The pictures that come with the scene, and how screens find them.
public partial class XGlobal
{
    /// <summary>The picture downloaded for the play-time reward's button.</summary>
    public static Sprite? onlineRewardIcon;

    public List<Sprite> defAvatarSpriteList = [];

    /// <summary>By car index.</summary>
    public List<Sprite> carIconImgs = [];

    /// <summary>The class badges, by class.</summary>
    public Sprite[] carRangeImg = [];
    public Sprite[] carWheelImgs = [];

    /// <summary>Flags, each named after its country's code.</summary>
    public Sprite[] countryImgs = [];
    public Sprite[] majorCountryImgs = [];

    /// <summary>The flag for a country that has none of its own.</summary>
    public Sprite? globalCountry;
    public MatchTypeSprite? matchSprite;
    public SceneRoad[] roadPics = [];

    /// <summary>A view of each track by its scene's name, and of each city by its display name.</summary>
    public Dictionary<string, Sprite> cityPics = [];

    // The templates of the icons that fly to the counters.
    public string coinsAnmationPrefab = nameof(coinsAnmationPrefab);
    public string gemsAnimationPrefab = nameof(gemsAnimationPrefab);
    public string expAnimationPrefab = nameof(expAnimationPrefab);

    public Sprite getDefAvatar(int avatarIdx) =>
        defAvatarSpriteList.ElementAtOrDefault(avatarIdx) ?? defAvatarSpriteList[0];

    public Sprite getPlayerLocalAvatar() => getDefAvatar(LocalDB.defAvatarIdx);

    public int getCountryIconIdx(string? countryCode) =>
        string.IsNullOrEmpty(countryCode)
            ? -1
            : Array.FindIndex(countryImgs, flag => flag.Name.StartsWith(countryCode, StringComparison.Ordinal));

    public Sprite? getCountryIconSprite(string? countryCode) =>
        countryImgs.ElementAtOrDefault(getCountryIconIdx(countryCode)) ?? globalCountry;

    public Sprite? getCitySprite(string? sceneOrCity) => cityPics.GetValueOrDefault(sceneOrCity ?? "");

    /// <summary>The name of a view of a track or a city under snow, as a snowman event is raced there.</summary>
    public static string InWinter(string sceneOrCity) => $"{sceneOrCity}@Winter";

    public Sprite? getRoadSprite(string sceneName, string roadSuffixName) =>
        Enumerable
            .Reverse(roadPics)
            .Where(scene => scene.sceneName == sceneName)
            .SelectMany(scene => scene.roadSprite)
            .FirstOrDefault(road => road.roadSuffix == roadSuffixName)
            ?.sprite;

    /// <summary>The icon of a body item. The first car's stands in for one that this car lacks.</summary>
    public Sprite? getModSprite(int carIdx, LocalDB.UpStateCar upState, int itemIdx) =>
        (
            Cars.ElementAtOrDefault(carIdx)?.ModsOf(upState).ElementAtOrDefault(itemIdx)
            ?? Cars[0].ModsOf(upState).ElementAtOrDefault(itemIdx)
        )?.sprite;
}
