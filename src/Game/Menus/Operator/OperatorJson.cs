using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kerbline.Game.Menus;

/// <summary>Reads what the operator's entries must hold. Each reader throws when it is not there.</summary>
internal static class OperatorJson
{
    public static bool IsMalformed(Exception error) => error is FormatException or OverflowException;

    public static JsonObject Object(JsonNode? value) =>
        value as JsonObject ?? throw new FormatException("An object was expected.");

    /// <summary>A member that must be there, but may be null.</summary>
    public static JsonNode? Member(JsonObject entry, string name) =>
        entry.TryGetPropertyValue(name, out JsonNode? value)
            ? value
            : throw new FormatException($"\"{name}\" is missing.");

    public static string Text(JsonObject entry, string name) =>
        entry.Text(name) ?? throw new FormatException($"\"{name}\" is not a text.");

    /// <summary>The items of an array of goods; null for an empty array and for false.</summary>
    public static List<XGlobal.GoodsData>? Goods(JsonNode? goods) =>
        goods switch
        {
            JsonArray { Count: > 0 } items => [.. items.OfType<JsonNode>().Select(Item)],
            JsonArray => null,
            _ when goods?.GetValueKind() == JsonValueKind.False => null,
            _ => throw new FormatException("The goods are not a list."),
        };

    private static XGlobal.GoodsData Item(JsonNode item) =>
        XGlobal.GoodsData.FromJson(Object(item)) is { goodsNum: >= 0 } goods
            ? goods
            : throw new FormatException("\"goods_num\" is not an amount.");
}
