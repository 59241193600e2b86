using System.Text.Json.Nodes;

namespace Kerbline.Game.Online;

/// <summary>The data store's form of a record: a JSON object whose every value is a text.</summary>
internal static class RecordJson
{
    /// <summary>The store's word for "nothing" is "false", so no id, list or address is taken that is this short.</summary>
    public static bool IsReal([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? text) =>
        text?.Length > "false".Length;

    public static string Write(params IEnumerable<(Enum Member, object? Value)> members) =>
        Json.Write(
            new JsonObject(
                members.Select(m => KeyValuePair.Create<string, JsonNode?>(m.Member.ToString(), AsText(m.Value)))
            )
        );

    public static string? Text(this JsonObject record, Enum member) => record.Text(member.ToString());

    public static int? Int(this JsonObject record, Enum member) => Invariant.Int(record.Text(member));

    private static string AsText(object? value) =>
        value switch
        {
            bool flag => flag ? "1" : "0",
            List<string> list => string.Join(',', list),
            _ => Invariant.Text(value),
        };
}
