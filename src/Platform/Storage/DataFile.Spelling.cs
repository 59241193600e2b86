using System.Text;
using System.Text.Json;

namespace Kerbline.Platform.Storage;

// Before a file is fitted to its shape, it is read once as bare JSON: a slip of the pen is told by its line, and a key
// written twice is refused, since only one of its values could be used and nobody could tell which.
public static partial class DataFile
{
    private static readonly JsonReaderOptions Pen = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <exception cref="DataFileException">The text is not JSON, or an object in it has a key twice.</exception>
    private static void CheckSpelling(string file, string json, bool hasFilesLines)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, Pen);
        var levels = new Stack<Level>();
        try
        {
            while (reader.Read())
                if (!Step(ref reader, levels))
                    throw new DataFileException(
                        file,
                        Entry(levels, bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n'), hasFilesLines),
                        "this key is written twice in the same place; it may be written once."
                    );
        }
        catch (JsonException error)
        {
            string problem = error.Message.Split(" LineNumber:")[0].Split(" Path:")[0];
            throw new DataFileException(file, Entry(levels, error.LineNumber, hasFilesLines), problem, error);
        }
    }

    /// <summary>Follows one token; false when it is a key that its object already has.</summary>
    private static bool Step(ref Utf8JsonReader reader, Stack<Level> levels)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.PropertyName:
                var level = levels.Peek();
                level.Key = reader.GetString()!;
                return level.Keys!.Add(level.Key);
            case JsonTokenType.StartObject:
                Advance(levels);
                levels.Push(Level.Object());
                return true;
            case JsonTokenType.StartArray:
                Advance(levels);
                levels.Push(Level.List());
                return true;
            case JsonTokenType.EndObject or JsonTokenType.EndArray:
                levels.Pop();
                return true;
            default:
                Advance(levels);
                return true;
        }
    }

    private static void Advance(Stack<Level> levels)
    {
        if (levels.TryPeek(out var level))
            level.Advance();
    }

    /// <summary>Where the reader is, written as the serializer writes a path: "videos.perDay", "slots[2].days".</summary>
    private static string Entry(Stack<Level> levels, long? line, bool hasFilesLines)
    {
        string path = Written(levels.Reverse().Select(level => level.Step).OfType<(string?, int?)>());
        string at = hasFilesLines && line is { } number ? $" (line {Invariant.Text(number + 1)})" : "";
        return $"{path}{at}".TrimStart();
    }

    /// <summary>An object or a list that the reader is inside, and where in it the reader is.</summary>
    private sealed class Level
    {
        /// <summary>The keys of an object, in any case, as the reader takes them; null for a list.</summary>
        public HashSet<string>? Keys { get; private init; }

        public string? Key { get; set; }

        private int _index = -1;

        public static Level Object() => new() { Keys = new(StringComparer.OrdinalIgnoreCase) };

        public static Level List() => new();

        public (string? Name, int? Index)? Step =>
            Keys is null ? (_index < 0 ? null : (null, _index))
            : Key is null ? null
            : (Key, null);

        /// <summary>A value begins: in a list, the next item.</summary>
        public void Advance()
        {
            if (Keys is null)
                _index++;
        }
    }
}
