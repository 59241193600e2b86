using System.Security.Cryptography;
using System.Text;

namespace Kerbline.Services.Backend;

/// <summary>The application-data store's paths: the login, then signed requests for records and files.</summary>
sealed partial class DataStoreApi(Database database, ServiceSettings settings)
{
    const int MaxPlayersPerRead = 1000;
    const int MaxListLength = 32 << 10;
    const string TrackFileMember = "trackFile";

    readonly Players players = new(database);
    readonly Records records = new(database);
    readonly Files files = new(database);

    public IEnumerable<Route> Routes =>
        [
            new("/User/myid", LogIn),
            new(Files.Folder, Download),
            Signed("/Appdata/commit", WriteText),
            Signed("/Appdata/get", call => Reply.Ok(records.ReadText(call.Id("user_id"), call.Id("rk")))),
            Signed("/Appdata/hcommit", WriteRecord),
            Signed("/Appdata/hget", ReadMember),
            Signed("/Appdata/hgetall", call => ForEachPlayer(call, uid => RecordFor(call, uid))),
            Signed("/Upload", Upload),
            Signed("/Upload/getFile", FileAddress),
            .. LeaderboardRoutes,
        ];

    Route Signed(string path, Func<Call, Reply> answer) =>
        new(
            path,
            call =>
            {
                CheckSignature(call);
                return answer(call);
            }
        );

    void CheckSignature(Call call)
    {
        CheckGame(call);
        var signed =
            call.Text("user_id", MaxListLength)
            + settings.Endpoints.SigningWord
            + settings.AppId
            + call.Id("uuid")
            + call.Id("stamp");
        var matches = CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(Md5.Hex(signed)),
            Encoding.UTF8.GetBytes(call.Id("token"))
        );
        Refusal.Unless(matches, "The token is wrong.");
    }

    void CheckGame(Call call) =>
        Refusal.Unless(call.Id("app_id") == settings.AppId, "This server is for another game.");

    Reply LogIn(Call call)
    {
        CheckGame(call);
        var uid = players.SignIn(call.Id("uuid"));
        if (call.Has("plat"))
            players.LinkSocial(uid, call.Id("plat"), call.Id("plat_id"));
        return Reply.Ok(uid);
    }

    Reply WriteText(Call call)
    {
        records.WriteText(Owner(call), call.Id("rk"), call.Text("rv", Records.MaxRecordLength), Expiry(call));
        return Reply.Ok();
    }

    Reply WriteRecord(Call call)
    {
        var (writer, uid, tag) = (Writer(call), call.Id("user_id"), call.Id("rk"));
        var members =
            Json.ParseObject(call.Text("json", Records.MaxRecordLength))
            ?? throw new Refusal("The field \"json\" is not a JSON object.");
        if (writer == uid)
            records.Merge(uid, tag, members, Expiry(call));
        else
            records.MergeFromOther(writer, uid, tag, members);
        return Reply.Ok();
    }

    Reply ReadMember(Call call) => ForEachPlayer(call, uid => RecordFor(call, uid).Text(call.Id("sk")) ?? "");

    JsonObject RecordFor(Call call, string uid)
    {
        var record = records.Read(uid, call.Id("rk"));
        if (record.Text(TrackFileMember) is { } address)
            record[TrackFileMember] = files.Refresh(address, call.Origin);
        return record;
    }

    Reply Upload(Call call)
    {
        files.Write(Owner(call), call.Id("file_name"), call.File("file"), Expiry(call));
        return FileAddress(call);
    }

    Reply FileAddress(Call call) => Reply.Ok(files.AddressOf(call.Id("user_id"), call.Id("file_name"), call.Origin));

    Reply Download(Call call) =>
        files.Read(call.Path) is { } content ? new(content, "application/octet-stream") : Reply.NotFound;

    static Reply ForEachPlayer(Call call, Func<string, JsonNode> read)
    {
        var uids = ListIn(call, "user_id");
        Refusal.Unless(uids.Length > 0, "No player is named.");
        return Reply.Ok(uids.Select(uid => (uid, read(uid))));
    }

    static string[] ListIn(Call call, string field)
    {
        string[] ids =
        [
            .. call.Text(field, MaxListLength).Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct(),
        ];
        Refusal.Unless(ids.Length <= MaxPlayersPerRead, "Too many players are named.");
        return ids;
    }

    string Writer(Call call) => players.UidOf(call.Id("uuid")) ?? throw new Refusal("This device has not logged in.");

    /// <summary>The player whose data is written, who has to be the one writing.</summary>
    string Owner(Call call)
    {
        var writer = Writer(call);
        Refusal.Unless(writer == call.Id("user_id"), "That is another player's data.");
        return writer;
    }

    long Expiry(Call call) =>
        call.Has("expire") && call.Int("expire") is > 0 and var seconds ? database.Now + seconds : Database.Never;
}
