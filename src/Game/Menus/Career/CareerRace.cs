namespace Kerbline.Game.Menus;

/// <summary>One race of the career, and how the player stands with it.</summary>
public readonly record struct CareerRace(int Chapter, int Index)
{
    public static CareerRace Chosen => new(XGlobal.curBigLv, XGlobal.curSubLv);

    /// <summary>The stored text is one letter, then the race's index.</summary>
    public static CareerRace LastPlayed =>
        new(LocalDB.lastPlayBigLv, LocalDB.lastPlaySubLv is [_, .. var index] ? Invariant.Int(index) ?? 0 : 0);

    public XGameConfigs.Match Match => XGameConfigs.instance.matchLevels[Chapter].matches[Index];
    public int Stars => LocalDB.getSubLevelStar(Chapter, Index);

    /// <summary>What stands for the best time of a race that has never been finished: no time at all, not a zero.</summary>
    public const string NoBestTime = "--:--:--";

    public string BestTime =>
        LocalDB.getLevelBestTime(Chapter, Index) is > 0 and var best ? RaceClock.Text(best) : NoBestTime;

    /// <summary>Buying a chapter opens all its races; earning it opens them one by one, by stars.</summary>
    public bool IsOpen =>
        LocalDB.isBigLevelForceUnlocked(Chapter)
        || (LocalDB.isBigLevelUnlocked(Chapter) && LocalDB.totalStar >= Match.unlockStarNum);

    public static IEnumerable<CareerRace> Of(int chapter) =>
        XGameConfigs.instance.matchLevels[chapter].matches.Select((_, index) => new CareerRace(chapter, index));

    /// <summary>Writes which cars may enter, in red when the player has none of them.</summary>
    public void ShowRequirement(Label label)
    {
        label.Text = XGlobal.getMatchLimitCarInfo(Match);
        label.Color = XGlobal.instance.checkPlayerCanPlayThisMatch(Chapter, Index) ? Palette.Text : Palette.Bad;
    }

    /// <summary>Whether the race's result asked the menus to move on to the next one. It asks only once.</summary>
    public bool TakeAdvanceFlag()
    {
        bool advances = LocalDB.canAutoNextLevel(Chapter, Index);
        if (advances)
            LocalDB.updateAutoNextLevel(Chapter, Index, false);
        return advances;
    }
}
