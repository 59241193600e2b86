using System.Runtime.InteropServices;

namespace Kerbline.Platform.Text;

/// <summary>
/// Puts text in capitals the way the current language does: German's sharp s becomes two letters, and Turkish dots
/// the capital of its dotted i. Names are written the same in every language, so a name keeps plain capitals.
/// </summary>
public static class Capitals
{
    private const string Turkish = "Turkish";

    private static readonly HashSet<string> Names = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> NameLookup = Names.GetAlternateLookup<
        ReadOnlySpan<char>
    >();

    /// <summary>Words that are never cased by the rules of a language, such as the names of cars.</summary>
    public static void KeepAsNames(IEnumerable<string> names)
    {
        foreach (string name in names)
            Names.Add(name);
    }

    /// <summary>The text in capitals, for lettering that is painted into a picture.</summary>
    public static string Of(string text)
    {
        List<char> characters = [.. text];
        Apply(characters, null);
        return new string(CollectionsMarshal.AsSpan(characters));
    }

    /// <summary>Capitalises in place; a letter that becomes two copies its style to the new one.</summary>
    internal static void Apply(List<char> characters, List<TagStyle>? styles)
    {
        var turkish = Localization.Language == Turkish;
        var inName = false;
        for (var i = 0; i < characters.Count; i++)
        {
            if (turkish && IsWordStart(characters, i))
                inName = IsName(characters, i);
            if (characters[i] == 'ß')
            {
                characters.Insert(i + 1, 'S');
                styles?.Insert(i + 1, styles[i]);
            }
            characters[i] = characters[i] switch
            {
                'ß' => 'S',
                'i' when turkish && !inName => 'İ',
                'ı' => 'I',
                var other => char.ToUpperInvariant(other),
            };
        }
    }

    private static bool IsWordStart(List<char> characters, int index) =>
        char.IsLetterOrDigit(characters[index]) && (index == 0 || !char.IsLetterOrDigit(characters[index - 1]));

    private static bool IsName(List<char> characters, int start)
    {
        if (Names.Count == 0)
            return false;
        var end = start;
        while (end < characters.Count && char.IsLetterOrDigit(characters[end]))
            end++;
        return NameLookup.Contains(CollectionsMarshal.AsSpan(characters)[start..end]);
    }
}
