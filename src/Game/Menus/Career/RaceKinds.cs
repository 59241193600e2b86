/*
 * Gives the menus a name key, a rules key and an icon for each type of race. A type missing from
 * the table gets a null name and the drift icon instead of an exception.
 */
using MatchType = Kerbline.Game.Core.XGameConfigs.MatchType;

namespace Kerbline.Game.Menus;

/// <summary>How the menus name and picture the kinds of race.</summary>
public static class RaceKinds
{
    private static readonly Dictionary<MatchType, (LanguageTerm Name, Sprite Icon)> Kinds = new()
    {
        [MatchType.Classic] = (LanguageTerm.经典赛, Icons.Flag),
        [MatchType.Elimination] = (LanguageTerm.淘汰赛, Icons.Skull),
        [MatchType.OneVsOne] = (LanguageTerm.单挑赛, Icons.Swords),
        [MatchType.TimeTrail] = (LanguageTerm.计时赛, Icons.Stopwatch),
        [MatchType.TestDrive] = (LanguageTerm.试驾赛, Icons.Key),
    };

    public static string? NameTerm(MatchType type) => Kinds.TryGetValue(type, out var kind) ? kind.Name.Key() : null;

    /// <summary>
    /// Rules do not come from the table: their keys count from 1, so type value 0 asks for number
    /// 1, and a value at or past the length of matchModeInfo gives null.
    /// </summary>
    public static string? RulesTerm(MatchType type) =>
        (int)type < XGlobal.instance.matchModeInfo.Length ? LanguageTerm.模式说明.Key((int)type + 1) : null;

    public static Sprite Icon(MatchType type) => Kinds.TryGetValue(type, out var kind) ? kind.Icon : Icons.Drift;
}
