using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kerbline.Platform.Storage;

/// <summary>
/// Forgiving JSON for text that comes from outside. Nothing here throws: whatever is absent, or is not what was asked
/// for, reads as null. Servers are loose about quoting, so a number may come as a text and a text as a number.
/// </summary>
public static class Json
{
    private static readonly JsonDocumentOptions Reading = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };
    private static readonly JsonSerializerOptions Writing = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonNode.Parse(text, documentOptions: Reading);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    public static JsonObject? ParseObject(string? text) => Parse(text) as JsonObject;

    public static JsonArray? ParseArray(string? text) => Parse(text) as JsonArray;

    public static string Write(JsonNode node) => node.ToJsonString(Writing);

    /// <summary>A text as it is, a number or a boolean as it was written.</summary>
    public static string? Text(this JsonNode? node)
    {
        if (node is not JsonValue value)
            return null;
        try
        {
            return value.TryGetValue(out string? text) ? text : value.ToJsonString();
        }
        catch (InvalidOperationException)
        {
            // Half of a surrogate pair is valid JSON but not valid text.
            return null;
        }
    }

    public static string? Text(this JsonNode? node, string member) => node.Member(member).Text();

    public static double? Number(this JsonNode? node, string member) => Invariant.Double(node.Text(member));

    /// <summary>The integer part of a number.</summary>
    public static long? Long(this JsonNode? node, string member) =>
        Invariant.Long(node.Text(member))
        ?? (node.Number(member) is > long.MinValue and < long.MaxValue and var number ? (long)number : null);

    /// <inheritdoc cref="Long"/>
    public static int? Int(this JsonNode? node, string member) =>
        node.Long(member) is >= int.MinValue and <= int.MaxValue and var number ? (int)number : null;

    public static bool? Flag(this JsonNode? node, string member) => Invariant.Bool(node.Text(member));

    public static JsonObject? Object(this JsonNode? node, string member) => node.Member(member) as JsonObject;

    public static JsonArray? Array(this JsonNode? node, string member) => node.Member(member) as JsonArray;

    /// <summary>The objects in an array member; none when there is no such array.</summary>
    public static IEnumerable<JsonObject> Objects(this JsonNode? node, string member) =>
        node.Array(member)?.OfType<JsonObject>() ?? [];

    /// <summary>The texts in an array member; none when there is no such array.</summary>
    public static IEnumerable<string> Texts(this JsonNode? node, string member) =>
        node.Array(member)?.Select(item => item.Text()).OfType<string>() ?? [];

    private static JsonNode? Member(this JsonNode? node, string member) => (node as JsonObject)?[member];
}
