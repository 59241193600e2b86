using System.Security.Cryptography;

namespace Kerbline.Services.Backend;

/// <summary>Who is who: one player for each device id. Other players see the uid, and never the device id.</summary>
internal sealed class Players(Database database)
{
    private const int UidLength = 16;

    /// <summary>The device's player, who is new on its first visit.</summary>
    public string SignIn(string device)
    {
        if (UidOf(device) is { } known)
            return known;
        string uid = RandomNumberGenerator.GetHexString(UidLength, lowercase: true);
        database.Execute("INSERT INTO players (uid, device) VALUES ($0, $1)", uid, device);
        return uid;
    }

    public string? UidOf(string device) => database.One<string>("SELECT uid FROM players WHERE device = $0", device);

    public string NickOf(string uid) => database.One<string>("SELECT nick FROM players WHERE uid = $0", uid) ?? "";

    public void SetNick(string uid, string nick) =>
        database.Execute("UPDATE players SET nick = $1 WHERE uid = $0", uid, nick);

    /// <summary>Lets the player's friends find them. It grants no access: social ids are public.</summary>
    public void LinkSocial(string uid, string platform, string socialId) =>
        database.Execute("UPDATE players SET social = $1 WHERE uid = $0", uid, $"{platform}:{socialId}");

    public HashSet<string> WithSocialIds(string platform, IEnumerable<string> socialIds)
    {
        var wanted = new JsonArray([.. socialIds.Select(id => JsonValue.Create($"{platform}:{id}"))]);
        return
        [
            .. database.All(
                row => row.GetString(0),
                "SELECT uid FROM players WHERE social IN (SELECT value FROM json_each($0))",
                Json.Write(wanted)
            ),
        ];
    }
}
