using System.Collections.Concurrent;
using SkiaSharp;

namespace Kerbline.Platform.Text;

/// <summary>Finds the installed font that draws a character in a given face.</summary>
internal static class Fonts
{
    private static readonly string[] PlainFamilies =
    [
        "Roboto",
        "Segoe UI",
        "Helvetica Neue",
        "Noto Sans",
        "DejaVu Sans",
    ];

    private static readonly string[] CondensedFamilies =
    [
        "Roboto Condensed",
        "Avenir Next Condensed",
        "Arial Narrow",
        .. PlainFamilies,
    ];

    /// <summary>Tried before the system's own pick, which may be a book face that does not suit an interface.</summary>
    private static readonly (int First, int Last, string Family)[] ScriptFamilies =
    [
        (0x0600, 0x06FF, "Noto Sans Arabic"),
        (0x0900, 0x097F, "Noto Sans Devanagari"),
    ];

    /// <summary>Chinese and Japanese share characters but not their shapes, so the language picks the font.</summary>
    private static readonly Dictionary<string, string> HanLocales = new()
    {
        ["Japanese"] = "ja",
        ["ChineseTrad"] = "zh-tw",
    };

    // Read on every character, so a font once found is taken without a lock; pictures with lettering are also painted
    // away from the main loop, so finding one takes the lock, which leaves each typeface with one font.
    private static readonly SystemFont?[] Primaries = new SystemFont?[Enum.GetValues<FontFace>().Length];
    private static readonly ConcurrentDictionary<(int CodePoint, bool Bold, string Locale), SystemFont?> Fallbacks = [];
    private static readonly Dictionary<(string Family, int Weight, bool Italic), SystemFont> OpenFonts = [];
    private static readonly Lock Finding = new();

    internal static SystemFont For(int codePoint, FontFace face)
    {
        var primary = Volatile.Read(ref Primaries[(int)face]) ?? Primary(face);
        if (primary.Covers(codePoint))
            return primary;
        var locale = HanLocales.GetValueOrDefault(Localization.Language, "zh-cn");
        var key = (codePoint, Bold: face != FontFace.Regular, locale);
        return (Fallbacks.TryGetValue(key, out var font) ? font : Fallback(key)) ?? primary;
    }

    private static SystemFont Primary(FontFace face)
    {
        lock (Finding)
        {
            ref var primary = ref Primaries[(int)face];
            if (primary is null)
                Volatile.Write(ref primary, FindPrimary(face));
            return primary;
        }
    }

    private static SystemFont? Fallback((int CodePoint, bool Bold, string Locale) key)
    {
        lock (Finding)
        {
            if (!Fallbacks.TryGetValue(key, out var font))
                Fallbacks[key] = font = FindFallback(
                    key.CodePoint,
                    key.Bold ? SKFontStyle.Bold : SKFontStyle.Normal,
                    key.Locale
                );
            return font;
        }
    }

    private static SystemFont FindPrimary(FontFace face)
    {
        var style = face switch
        {
            FontFace.Regular => SKFontStyle.Normal,
            FontFace.Display => SKFontStyle.BoldItalic,
            _ => SKFontStyle.Bold,
        };
        var families = face is FontFace.Condensed or FontFace.Display ? CondensedFamilies : PlainFamilies;
        var typeface = families.Select(family => Installed(family, style)).FirstOrDefault(found => found is not null);
        return Open(typeface ?? SKTypeface.Default);
    }

    private static SystemFont? FindFallback(int codePoint, SKFontStyle style, string locale)
    {
        var family = Array.Find(ScriptFamilies, script => codePoint >= script.First && codePoint <= script.Last).Family;
        var typeface =
            (family is null ? null : Installed(family, style))
            ?? SKFontManager.Default.MatchCharacter("sans-serif", style, [locale], codePoint);
        return typeface is null ? null : Open(typeface);
    }

    private static SKTypeface? Installed(string family, SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(family, style) is { } typeface && typeface.FamilyName == family
            ? typeface
            : null;

    private static SystemFont Open(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight, typeface.IsItalic);
        if (!OpenFonts.TryGetValue(key, out var font))
            OpenFonts[key] = font = new SystemFont(typeface);
        return font;
    }
}
