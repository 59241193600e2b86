/*
 * Turns the preference dictionary into JSON with separate sections for ints, floats and strings,
 * and back, so that a value returns with the type it had. Reading tries the main file, then the
 * backup, then starts empty, and moves a file that fails to parse aside on the way. Writing puts
 * the same bytes in both files through WholeFile.
 */
using System.Text.Json;

namespace Kerbline.Platform.Storage;

/// <summary>
/// The preferences on disk. Every file is written whole under another name and then renamed, so a full disk or a kill
/// at any moment leaves a complete save. A second copy of the last good save stands by in case the first is damaged.
/// </summary>
sealed class SaveFile(string path)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string _lastGoodPath = path + ".bak";

    public Dictionary<string, object> Read() => ReadOrSetAside(path) ?? ReadOrSetAside(_lastGoodPath) ?? [];

    public void Write(Dictionary<string, object> values)
    {
        var content = new Content(Section<int>(values), Section<float>(values), Section<string>(values));
        var bytes = JsonSerializer.SerializeToUtf8Bytes(content, Format);
        // The main file goes first: a failure here throws before the backup is touched, which then
        // still holds the previous save.
        WholeFile.Write(path, bytes);
        WholeFile.Write(_lastGoodPath, bytes);
    }

    private static Dictionary<string, object>? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;
        // Only content that fails to parse counts as damage; an I/O error goes to the caller and
        // the file stays in place.
        if (Parse(File.ReadAllBytes(file)) is { } values)
            return values;

        // Takes the first free number: with damaged-1 present the file becomes damaged-2.
        var aside = Enumerable
            .Range(1, int.MaxValue - 1)
            .Select(n => $"{file}.damaged-{n}")
            .First(name => !Path.Exists(name));
        File.Move(file, aside);
        Log.Warning($"{Path.GetFileName(file)} is damaged and was set aside as {Path.GetFileName(aside)}.");
        return null;
    }

    private static Dictionary<string, object>? Parse(byte[] bytes)
    {
        try
        {
            if (JsonSerializer.Deserialize<Content>(bytes, Format) is not { } content)
                return null;
            // A key found in two sections makes ToDictionary throw ArgumentException, so the whole
            // file counts as damaged.
            return Boxed(content.Ints).Concat(Boxed(content.Floats)).Concat(Boxed(content.Strings)).ToDictionary();
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// A number too large for a float, such as 1e39, reads as infinity and is refused like null.
    /// The sequence is lazy, so this throws while ToDictionary runs, inside the try of Parse.
    /// </summary>
    private static IEnumerable<(string, object)> Boxed<T>(IDictionary<string, T> section) =>
        section.Select(entry =>
            entry.Value is not (null or float.PositiveInfinity or float.NegativeInfinity)
                ? (entry.Key, (object)entry.Value)
                : throw new JsonException($"\"{entry.Key}\" has no usable value.")
        );

    private static SortedDictionary<string, T> Section<T>(Dictionary<string, object> values) =>
        new(
            values.Where(entry => entry.Value is T).ToDictionary(entry => entry.Key, entry => (T)entry.Value),
            StringComparer.Ordinal
        );

    private sealed record Content(
        IDictionary<string, int> Ints,
        IDictionary<string, float> Floats,
        IDictionary<string, string> Strings
    );
}
