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
