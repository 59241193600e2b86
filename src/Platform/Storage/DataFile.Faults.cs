/*
 * Turns the path of a value that does not fit its shape into an entry name and a sentence about
 * the problem. Misfit splits the path into steps, then walks the parsed JSON and the serializer's
 * type information side by side. A key that the shape lacks ends the walk early; after it, a
 * missing required entry is looked for, and only then is the value itself held against its type.
 * Needed words what the type takes, Holding what the file has, and Written turns steps back into a
 * path.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Kerbline.Platform.Storage;

// A value that does not fit its entry is told in the words of the file's writer: what the entry needs and what it
// holds. The serializer's own words name the program's types, which mean nothing to the person who wrote the file.
public static partial class DataFile
{
    /// <summary>
    /// Shared by Kinds and Needed, so that a raw JSON node type and a shaped type are told in the
    /// same words.
    /// </summary>
    private const string GroupKind = "a group of entries in { }";
    private const string ListKind = "a list in [ ]";

    /// <summary>What a value of each plain kind is, as the writer of a file knows it.</summary>
    private static readonly Dictionary<Type, string> Kinds = new()
    {
        [typeof(string)] = "a text in quotes",
        [typeof(bool)] = "true or false",
        [typeof(float)] = "a number",
        [typeof(double)] = "a number",
        [typeof(decimal)] = "a number",
        [typeof(DateOnly)] = "a day such as \"2027-01-31\"",
        [typeof(DateTimeOffset)] = "a moment such as \"2027-01-31T12:00:00Z\"",
        [typeof(JsonObject)] = GroupKind,
        [typeof(JsonArray)] = ListKind,
    };

    /// <summary>The whole numbers, each with the least and the most that it holds.</summary>
    private static readonly Dictionary<Type, (decimal Least, decimal Most)> WholeNumbers = new()
    {
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(short)] = (short.MinValue, short.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(ulong)] = (ulong.MinValue, ulong.MaxValue),
    };

    /// <summary>The entry and the problem, for a file that is good JSON and does not fit its shape.</summary>
    private static (string Entry, string Problem) Misfit(Type shape, string json, string? path)
    {
        // A null path gives no steps, so the root value itself is judged and the entry comes out
        // empty.
        var steps = Steps(path);
        JsonNode? node = JsonNode.Parse(json, null, Loose);
        // A JSON null and an absent value both leave node null; this flag tells them apart, so
        // that only the first is reported as holding null.
        bool present = true;
        JsonTypeInfo? info = Strict.GetTypeInfo(shape);
        for (int i = 0; i < steps.Count; i++)
        {
            var (name, index) = steps[i];
            // Looked up before info moves inward, while it still describes the object that should
            // have the key. Where info is already null the shape is unknown, and no key is called
            // wrong.
            bool unknown =
                name is not null && info is { Kind: JsonTypeInfoKind.Object } && PropertyOf(info, name) is null;
            var outer = info;
            info = info is null ? null : Inner(info, name);
            (node, present) = node switch
            {
                JsonObject members when name is not null => members.TryGetPropertyValue(name, out var value)
                    ? (value, true)
                    : (null, false),
                JsonArray items when index is { } at && at < items.Count => (items[at], true),
                _ => (null, false),
            };
            // The path is cut after the unknown key, since the shape says nothing of what lies
            // below it. By now info is null, so the names on offer come from outer.
            if (unknown)
                return (
                    Written(steps[..(i + 1)]),
                    $"there is no such entry here; it takes {Names(outer!)}." + Holding(node, present)
                );
        }

        string entry = Written(steps);
        // Comes before the general answer, which would say that a group is needed and a group is
        // held. The path ends at the object here, so the missing name is added as one more step:
        // "videos" without its perDay is reported as "videos.perDay". Only the first missing entry
        // is told.
        if (info is { Kind: JsonTypeInfoKind.Object } && node is JsonObject written)
        {
            var missing = info
                .Properties.Where(property => IsRequired(property) && !HasKey(written, property.Name))
                .ToList();
            if (missing.Count > 0)
                return (
                    Written([.. steps, (missing[0].Name, null)]),
                    $"this entry is missing; it needs {Needed(Strict.GetTypeInfo(missing[0].PropertyType), null)}."
                );
        }
        // Reached with present false when, for example, an index lies past the end of the list,
        // and with info null when a step goes inside something that the shape gives no inner type
        // for.
        if (!present || info is null)
            return (entry, "this value does not fit here." + Holding(node, present));
        return (entry, $"it needs {Needed(info, node)}." + Holding(node, present));
    }

    /// <summary>
    /// Starts with a space because it is appended to a finished sentence, and is empty for an
    /// absent value. Plain values are quoted as JSON, so the text "5" keeps its quotes and can be
    /// told from the number 5; lists and groups are only named, however large.
    /// </summary>
    private static string Holding(JsonNode? node, bool present) =>
        !present
            ? ""
            : node switch
            {
                null => " It holds null.",
                JsonValue value => $" It holds {value.ToJsonString()}.",
                JsonArray => " It holds a list.",
                _ => " It holds a group of entries.",
            };

    private static string Needed(JsonTypeInfo info, JsonNode? value)
    {
        // An optional value is worded as its inner type, since the tables and the enum test know
        // only that one.
        Type type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;
        // The range is given only when a number was written: 300 for a byte gets "a whole number
        // from 0 to 255", while a text there, or a missing entry passed as null, gets just "a
        // whole number".
        if (WholeNumbers.TryGetValue(type, out var range))
            return value is JsonValue number && number.GetValueKind() == JsonValueKind.Number
                ? $"a whole number from {Invariant.Text(range.Least)} to {Invariant.Text(range.Most)}"
                : "a whole number";
        if (type.IsEnum)
            return "one of " + string.Join(", ", Enum.GetNames(type).Select(name => $"\"{name}\""));
        // Exact types go before the serializer's broad kinds, which would leave a text or a day as
        // "another kind of value".
        if (Kinds.TryGetValue(type, out var kind) || ValueKinds.TryGetValue(type, out kind))
            return kind;
        return info.Kind switch
        {
            JsonTypeInfoKind.Enumerable => ListKind,
            JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => GroupKind,
            _ => "another kind of value",
        };
    }

    /// <summary>The type of what lies one step inside; null where the shape says nothing of it.</summary>
    private static JsonTypeInfo? Inner(JsonTypeInfo info, string? name) =>
        info.Kind switch
        {
            JsonTypeInfoKind.Object when name is not null && PropertyOf(info, name) is { } property =>
                Strict.GetTypeInfo(property.PropertyType),
            JsonTypeInfoKind.Dictionary when name is not null => Strict.GetTypeInfo(info.ElementType!),
            JsonTypeInfoKind.Enumerable when name is null => Strict.GetTypeInfo(info.ElementType!),
            _ => null,
        };

    /// <summary>
    /// Case is ignored here and in HasKey, so "PERDAY" is neither called unknown nor reported as a
    /// missing perDay.
    /// </summary>
    private static JsonPropertyInfo? PropertyOf(JsonTypeInfo info, string name) =>
        info.Properties.FirstOrDefault(property =>
            string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase)
        );

    private static string Names(JsonTypeInfo info) =>
        string.Join(", ", info.Properties.Select(property => property.Name).Order(StringComparer.Ordinal));

    /// <summary>
    /// A constructor parameter without a default counts as required too; a property tied to no
    /// parameter counts only by its own flag.
    /// </summary>
    private static bool IsRequired(JsonPropertyInfo property) =>
        property.IsRequired || property.AssociatedParameter is { HasDefaultValue: false };

    /// <summary>
    /// Asks for the key alone, so an entry written as null is not missing.
    /// </summary>
    private static bool HasKey(JsonObject members, string name) =>
        members.Any(member => string.Equals(member.Key, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The steps of a path such as "$.slots[2].days": a key, or an index.</summary>
    private static List<(string? Name, int? Index)> Steps(string? path) =>
        path is null
            ? []
            :
            [
                .. PathStep()
                    .Matches(path)
                    .Select(step =>
                        step.Groups["index"].Success
                            ? ((string?)null, (int?)int.Parse(step.Groups["index"].Value, CultureInfo.InvariantCulture))
                            : (
                                step.Groups["name"].Success
                                    ? step.Groups["name"].Value
                                    : step.Groups["quoted"].Value.Replace("''", "'"),
                                null
                            )
                    ),
            ];

    /// <summary>Steps written as the file's writer would point at them: "videos.perDay", "slots[2].days".</summary>
    private static string Written(IEnumerable<(string? Name, int? Index)> steps) =>
        string.Concat(
                steps.Select(step =>
                    step.Name is null ? $"[{Invariant.Text(step.Index)}]"
                    : step.Name.All(char.IsAsciiLetterOrDigit) ? $".{step.Name}"
                    : $"['{step.Name.Replace("'", "''")}']"
                )
            )
            .TrimStart('.');
}
