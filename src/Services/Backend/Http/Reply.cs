using System.Text;

namespace Kerbline.Services.Backend;

/// <summary>
/// A body that stays in the database until the client takes it: it is read a piece at a time, each in a turn of the
/// database of its own. A piece is null when what it is read from has changed or gone since.
/// </summary>
internal sealed record StoredBody(long Length, Func<long, int, byte[]?> Piece);

/// <summary>The answer to a request.</summary>
internal sealed record Reply(byte[] Body, string ContentType, int HttpStatus = 200)
{
    private const int Refused = 0;

    /// <summary>Makes a game give up on its server for the rest of the run, so it is never used for a bad request.</summary>
    private const int ServerFailure = -1;

    /// <summary>The body, when it is read from the database as it goes, in place of <see cref="Body"/>.</summary>
    public StoredBody? Stored { get; init; }

    public long Length => Stored?.Length ?? Body.Length;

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
