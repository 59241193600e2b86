namespace Kerbline.Game.Core;

/// <summary>The game's languages. A member's name is what the save holds and the name of its table of terms.</summary>
public enum LanguageId
{
    ChineseSimp = 1,
    ChineseTrad,
    Japanese,
    English,
    Arabic,
    German,
    Spanish,
    French,
    Hindi,
    Indonesian,
    Portuguese,
    Russian,
    Turkish,
}

public static class LanguageIds
{
    extension(LanguageId language)
    {
        /// <summary>Whether lines run from right to left, so that the whole interface is laid out mirrored.</summary>
        public bool RunsRightToLeft => language is LanguageId.Arabic;
    }
}
