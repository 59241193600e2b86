namespace Kerbline.Game.Core;

// Names and small texts that screens all over the game share.
public partial class XGlobal
{
    private static readonly Dictionary<string, LanguageTerm> CityTerms = new()
    {
        ["Tokyo"] = LanguageTerm.东京,
        ["Rio"] = LanguageTerm.里约,
        ["NewYork"] = LanguageTerm.纽约,
        ["London"] = LanguageTerm.伦敦,
    };

    /// <summary>The terms of the race types' descriptions, in the order of the types.</summary>
    public string[] matchModeInfo = [];

    private string[] firstNames = [];
    private string[] lastNames = [];

    /// <summary>The terms of the loading tips.</summary>
    public string[] tips { get; private set; } = [];

    public static string getPlayerName() => fbLoginState ? instance.myFbName : LocalDB.playerChangedName;

    public string generateAIRacerName() => $"{AnyOf(firstNames)} {AnyOf(lastNames)}";

    /// <summary>The term of a loading tip.</summary>
    public string generateTips() => AnyOf(tips);

    /// <summary>Which cars a race takes, translated.</summary>
    public static string getMatchLimitCarInfo(XGameConfigs.Match match)
    {
        if (match.needCarIdx >= 0)
            return $"{LanguageTerm.仅仅.Text()} \"{instance.getCarNameByIdx(match.needCarIdx)}\"";
        return match.needCarRange == XGameConfigs.CarRange.None
            ? LanguageTerm.任意车.Text()
            : LanguageTerm.仅限该等级车.Text(match.needCarRange);
    }

    /// <summary>The term of a race's city.</summary>
    public static string getSceneNameKey(XGameConfigs.Match cfgMatch) =>
        CityTerms.TryGetValue(cfgMatch.newShowSceneName, out var city) ? city.Key() : "Null";

    /// <summary>The term that says how a race's stars are won: by finishing place, for every race.</summary>
    public static string getStarDetailKey(XGameConfigs.Match cfgMatch) => LanguageTerm.完成比赛名次.Key();

    /// <summary>"1st", "2nd" or "3rd" in the current language; empty for any other place.</summary>
    public static string getStarRankDetail(int rank) =>
        rank is >= 1 and <= 3 ? Localization.Translate($"place.{rank}") : "";

    public XGameConfigs.PriceType getPriceType(string? typeStr) =>
        Named(typeStr, XGameConfigs.PriceType.Diamond, XGameConfigs.PriceType.Money, XGameConfigs.PriceType.DailyGift);

    public XGameConfigs.MatchType getMatchType(string? typeStr) =>
        Named(
            typeStr,
            XGameConfigs.MatchType.Elimination,
            XGameConfigs.MatchType.OneVsOne,
            XGameConfigs.MatchType.TimeTrail,
            XGameConfigs.MatchType.TestDrive
        );

    /// <summary>The member of that name, or else the enumeration's first.</summary>
    private static T Named<T>(string? name, params T[] members)
        where T : struct, Enum => Array.Find(members, member => member.ToString() == name);

    private static string AnyOf(string[] names) => names.Length == 0 ? "" : Rng.Pick(names);

    private void LoadTexts()
    {
        var names = Json.ParseObject(TextResources.Load("Data/NameDict"));
        firstNames = [.. names.Texts("FirstName")];
        lastNames = [.. names.Texts("LastName")];
        tips = [.. Json.ParseObject(TextResources.Load("Data/Tips")).Texts("Tip")];
    }
}
