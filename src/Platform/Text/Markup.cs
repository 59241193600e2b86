using System.Globalization;

namespace Kerbline.Platform.Text;

/// <summary>What tags say about a character. No colour or size means the label's own.</summary>
internal readonly record struct TagStyle(Color? Color, float? Size, bool Bold);

/// <summary>
/// Reads the tags <c>&lt;color=red&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;size=24&gt;</c> and <c>&lt;b&gt;</c>.
/// Anything else between angle brackets is ordinary text.
/// </summary>
internal static class Markup
{
    private static readonly Dictionary<string, string> ColorNames = new()
    {
        ["red"] = "#FF5A52",
        ["green"] = "#4FE38A",
        ["blue"] = "#58B6FF",
        ["cyan"] = "#25D9F5",
        ["yellow"] = "#FFC933",
        ["orange"] = "#FF8A1F",
        ["white"] = "#FFFFFF",
        ["grey"] = "#A9B6CC",
    };

    // Lettering is also shaped away from the main loop.
    [ThreadStatic]
    private static Stack<TagStyle>? _enclosing;

    private static Stack<TagStyle> Enclosing => _enclosing ??= [];

    /// <summary>Fills the lists with the characters that are not tags, and the style of each.</summary>
    public static void Parse(ReadOnlySpan<char> text, bool readTags, List<char> characters, List<TagStyle> styles)
    {
        characters.Clear();
        styles.Clear();
        Enclosing.Clear();
        TagStyle style = default;
        for (var i = 0; i < text.Length; i++)
        {
            var length = readTags && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (length > 0 && Apply(text.Slice(i + 1, length - 1), ref style))
                i += length;
            else if (text[i] != '\r')
            {
                characters.Add(text[i]);
                styles.Add(style);
            }
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref TagStyle style)
    {
        if (tag is "/color" or "/size" or "/b" && Enclosing.Count > 0)
        {
            style = Enclosing.Pop();
            return true;
        }
        if (Opened(tag, style) is not { } inner)
            return false;
        Enclosing.Push(style);
        style = inner;
        return true;
    }

    private static TagStyle? Opened(ReadOnlySpan<char> tag, TagStyle style)
    {
        var value = tag[(tag.IndexOf('=') + 1)..];
        if (tag is "b")
            return style with { Bold = true };
        if (tag.StartsWith("size=") && byte.TryParse(value, CultureInfo.InvariantCulture, out var size))
            return style with { Size = size };
        if (!tag.StartsWith("color="))
            return null;
        var name = value.ToString();
        return Color.TryParse(ColorNames.GetValueOrDefault(name, name), out var color)
            ? style with
            {
                Color = color,
            }
            : null;
    }
}
