using System.Text;

namespace Kerbline.Services.Backend;

/// <summary>The answer to a request.</summary>
internal sealed record Reply(byte[] Body, string ContentType, int HttpStatus = 200)
{
    private const int Refused = 0;

    /// <summary>Makes a game give up on its server for the rest of the run, so it is never used for a bad request.</summary>
    private const int ServerFailure = -1;

    public static Reply NotFound => Refusing("There is no such address.") with { HttpStatus = 404 };

    public static Reply Failure => Of(new JsonObject { ["status"] = ServerFailure });

    public static Reply Ok() => Of(new JsonObject { ["status"] = 1 });

    public static Reply Ok(JsonNode data, int status = 1) =>
        Of(new JsonObject { ["status"] = status, ["data"] = data });

    /// <summary>A success whose data is an object with these members, in this order.</summary>
    public static Reply Ok(IEnumerable<(string Key, JsonNode Value)> members) =>
        Ok(new JsonObject(members.Select(member => KeyValuePair.Create<string, JsonNode?>(member.Key, member.Value))));

    public static Reply Refusing(string reason) => Of(new JsonObject { ["status"] = Refused, ["error"] = reason });

    public static Reply Of(JsonNode json) =>
        new(Encoding.UTF8.GetBytes(Json.Write(json)), "application/json; charset=utf-8");
}
