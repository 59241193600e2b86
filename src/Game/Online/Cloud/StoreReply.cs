using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kerbline.Game.Online;

/// <summary>Reads the envelope of the backends' replies: {"status": 1, "data": ...}.</summary>
public static class StoreReply
{
    private const int Success = 1;
    private const int ServerFailure = -1;

    /// <summary>
    /// Whether a reply is in the backends' words: an envelope with a status, a list of scores, or the server's clock. A
    /// web page at a wrong address, a network's sign-in page or garbage is not, even with a status of 200.
    /// </summary>
    public static bool IsReadable(string? reply) =>
        Json.Parse(reply) switch
        {
            JsonObject envelope => envelope.ContainsKey("status"),
            JsonArray => true,
            JsonValue value => value.GetValueKind() == JsonValueKind.Number,
            _ => false,
        };

    public static bool Succeeded(string? reply) => Json.ParseObject(reply).Long("status") == Success;

    /// <summary>The server said that it failed, or said nothing readable.</summary>
    public static bool ServerFailed(string? reply) => Json.ParseObject(reply).Long("status") is null or ServerFailure;

    /// <summary>The data of a successful reply; null for any other.</summary>
    public static JsonNode? Data(string? reply) =>
        Json.ParseObject(reply) is { } envelope && envelope.Long("status") == Success ? envelope["data"] : null;

    /// <summary>The low 32 bits of a JSON integer; null for any other value.</summary>
    public static int? Integer(JsonNode? value) =>
        value?.GetValueKind() == JsonValueKind.Number ? unchecked((int?)Invariant.Long(value.Text())) : null;

    /// <summary>What a successful reply holds for one player.</summary>
    public static JsonNode? Of(string? uid, string? reply) =>
        string.IsNullOrEmpty(uid) ? null : (Data(reply) as JsonObject)?[uid];

    /// <summary>What a successful reply holds for each player, in its order; null when it is no such reply.</summary>
    public static IEnumerable<(string Uid, JsonNode? Value)>? ByPlayer(string? reply) =>
        (Data(reply) as JsonObject)?.Where(member => member.Key != "").Select(member => (member.Key, member.Value));

    /// <summary>Stores and returns the unique cloud uid of a login reply; null when it has none.</summary>
    internal static string? TakeLoginUid(string? reply)
    {
        if (ServerFailed(reply))
            XGlobal.serverCrashed = true;
        if (Data(reply).Text() is not { Length: > 0 } uid)
            return null;
        LocalDB.updateUniqueCloudUid(uid);
        return uid;
    }
}
