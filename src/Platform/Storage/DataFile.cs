using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Kerbline.Platform.Storage;

/// <summary>
/// Strict reader of the JSON files shipped in the Data folder beside the program. A misspelt member, a missing required
/// one or a value of the wrong kind is an error, so that a slip in the content stops the start rather than a race.
/// </summary>
public static partial class DataFile
{
    private static readonly JsonDocumentOptions Loose = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The small values that have a written form of their own.</summary>
    private static readonly IWrittenForm[] WrittenForms =
    [
        new DataValueReader<Vector2>(
            "a list of 2 numbers",
            value => Numbers(value, 2) is { } xy ? new Vector2(xy) : null
        ),
        new DataValueReader<Vector3>(
            "a list of 3 numbers",
            value => Numbers(value, 3) is { } xyz ? new Vector3(xyz) : null
        ),
        new DataValueReader<Color>(
            "a colour such as \"#ff8800\"",
            value => Color.TryParse(value.ToString(), out var color) ? color : null
        ),
    ];

    /// <summary>What each small value with a written form of its own is, as the writer of a file knows it.</summary>
    private static readonly Dictionary<Type, string> ValueKinds = WrittenForms.ToDictionary(
        form => form.Kind,
        form => form.Expected
    );

    private static readonly JsonSerializerOptions Strict = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    static DataFile()
    {
        Strict.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        foreach (var form in WrittenForms)
            Strict.Converters.Add((JsonConverter)form);
    }

    private static string Root => Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>Where a file such as "Career/chapters.json" lies on disk.</summary>
    public static string PathOf(string file) => Path.Combine(Root, file);

    /// <summary>The JSON files of a folder in name order, named as <see cref="Read{T}"/> takes them.</summary>
    public static string[] List(string folder) =>
        Directory.Exists(PathOf(folder))
            ?
            [
                .. Directory
                    .GetFiles(PathOf(folder), "*.json")
                    .Select(path => $"{folder}/{Path.GetFileName(path)}")
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    /// <exception cref="DataFileException">The file is missing or does not fit <typeparamref name="T"/>.</exception>
    public static T Read<T>(string file)
    {
        try
        {
            return Parse<T>(file, File.ReadAllText(PathOf(file)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(file, "", "the file is missing or cannot be read.", error);
        }
    }

    /// <summary>Reads <paramref name="json"/> as if it were the content of <paramref name="file"/>.</summary>
    /// <param name="hasFilesLines">False for a text that was made from the file, whose lines are not the file's.</param>
    public static T Parse<T>(string file, string json, bool hasFilesLines = true)
    {
        CheckSpelling(file, json, hasFilesLines);
        try
        {
            return JsonSerializer.Deserialize<T>(json, Strict) ?? throw new DataFileException(file, "", "it is empty.");
        }
        catch (JsonException error)
        {
            var (entry, problem) = Told(() => Misfit(typeof(T), json, error.Path), error.Path);
            string line =
                hasFilesLines && error.LineNumber is { } number ? $" (line {Invariant.Text(number + 1)})" : "";
            throw new DataFileException(file, $"{entry}{line}".TrimStart(), problem, error);
        }
    }

    /// <summary>A shape that the telling of a misfit does not know still stops the start with the file and the entry.</summary>
    private static (string Entry, string Problem) Told(Func<(string, string)> tell, string? path)
    {
        try
        {
            return tell();
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return (Written(Steps(path)), "this value does not fit here.");
        }
    }

    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\[(?<index>\d+)\]|\['(?<quoted>(?:[^']|'')*)'\]")]
    private static partial Regex PathStep();

    private static float[]? Numbers(JsonElement value, int count) =>
        value.ValueKind == JsonValueKind.Array
        && value.GetArrayLength() == count
        && value.EnumerateArray().All(item => item.ValueKind == JsonValueKind.Number)
            ? [.. value.EnumerateArray().Select(item => item.GetSingle())]
            : null;

    private interface IWrittenForm
    {
        Type Kind { get; }

        /// <summary>The written form, for the writer of a file.</summary>
        string Expected { get; }
    }

    /// <summary>Reads a small value that has a written form of its own.</summary>
    private sealed class DataValueReader<T>(string expected, Func<JsonElement, T?> read)
        : JsonConverter<T>,
            IWrittenForm
        where T : struct
    {
        public Type Kind => typeof(T);

        public string Expected => expected;

        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            read(JsonElement.ParseValue(ref reader)) ?? throw new JsonException($"Expected {expected}.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Data files are only read.");
    }
}
