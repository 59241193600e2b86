namespace Kerbline.Platform.Text;

/// <summary>Where a line may end: after a blank or a hyphen, and in Chinese and Japanese also between characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "、。，．！？：；）」』】”・ー…,.!?:;)";
    private const string NeverLast = "（「『【“(";

    public static bool IsAllowedBefore(ReadOnlySpan<Glyph> glyphs, int index)
    {
        var (before, after) = (glyphs[index - 1].Character, glyphs[index].Character);
        if (after == ' ' || NeverFirst.Contains(after) || NeverLast.Contains(before))
            return false;
        if (before == ' ' || (before == '-' && char.IsLetter(after)))
            return true;
        if (!IsFullWidth(before) && !IsFullWidth(after))
            return false;
        return !BelongTogether(before, after) && !IsLastCharacter(glyphs[index..]);
    }

    /// <summary>Endings and particles stay with their word, Japanese words stay whole, and a number keeps its unit.</summary>
    private static bool BelongTogether(char before, char after) =>
        (IsHiragana(after) && char.IsLetterOrDigit(before))
        || (IsKatakana(before) && IsKatakana(after))
        || (IsHan(before) && IsHan(after) && Localization.Language == "Japanese")
        || char.IsDigit(before);

    /// <summary>One character and its full stop would look lost on a line of their own.</summary>
    private static bool IsLastCharacter(ReadOnlySpan<Glyph> rest) =>
        rest.Length == 1 || (rest.Length == 2 && NeverFirst.Contains(rest[1].Character));

    private static bool IsFullWidth(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    private static bool IsHan(char character) => character is >= '\u4E00' and <= '\u9FFF';

    private static bool IsHiragana(char character) => character is >= 'ぁ' and <= 'ゖ';

    private static bool IsKatakana(char character) => character is (>= 'ァ' and <= 'ヺ') or 'ー';
}
