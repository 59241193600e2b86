using System.Security.Cryptography;
using System.Text;

namespace Kerbline.Services.Backend;

/// <summary>The application-data store's paths: the login, then signed requests for records and files.</summary>
/// <param name="lives">How long what is kept about an event of the calendar may live.</param>
internal sealed partial class DataStoreApi(Database database, ServiceSettings settings, EventLives lives)
{
    private const int MaxPlayersPerRead = 1000;
    private const int MaxListLength = 32 << 10;
    private const string TrackFileMember = "trackFile";
    private const long MaxLifeSeconds = 365 * 24 * 3600;

    private readonly Players _players = new(database);
    private readonly Records _records = new(database, lives);
    private readonly Files _files = new(database);
    private readonly Holdings _holdings = new(database);

    public IEnumerable<Route> Routes =>
        [
            new("/User/myid", LogIn),
            new(Files.Folder, Download),
            Signed("/Appdata/commit", WriteText),
            Signed("/Appdata/get", call => Reply.Ok(_records.ReadText(call.Id("user_id"), call.Id("rk")))),
            Signed("/Appdata/hcommit", WriteRecord),
            Signed("/Appdata/hget", ReadMember),
            Signed("/Appdata/hgetall", call => ForEachPlayer(call, uid => RecordFor(call, uid))),
            Signed("/Upload", Upload),
            Signed("/Upload/getFile", FileAddress),
            .. LeaderboardRoutes,
        ];

    private Route Signed(string path, Func<Call, Reply> answer) =>
        new(
            path,
            call =>
            {
                CheckSignature(call);
                return answer(call);
            }
        );

    private void CheckSignature(Call call)
    {
        CheckGame(call);
        string signed =
            call.Text("user_id", MaxListLength)
            + settings.Endpoints.SigningWord
            + settings.AppId
            + call.Id("uuid")
            + call.Id("stamp");
        bool matches = CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(Md5.Hex(signed)),
            Encoding.UTF8.GetBytes(call.Id("token"))
        );
        Refusal.Unless(matches, "The token is wrong.");
    }

    private void CheckGame(Call call) =>
        Refusal.Unless(call.Id("app_id") == settings.AppId, "This server is for another game.");

    private Reply LogIn(Call call)
    {
        CheckGame(call);
        string uid = _players.SignIn(call.Id("uuid"));
        if (call.Has("plat"))
            _players.LinkSocial(uid, call.Id("plat"), call.Id("plat_id"));
        return Reply.Ok(uid);
    }

    private Reply WriteText(Call call)
    {
        _records.WriteText(Owner(call), call.Id("rk"), call.Text("rv", Records.MaxRecordLength), Expiry(call));
        return Reply.Ok();
    }

    private Reply WriteRecord(Call call)
    {
        var (writer, uid, tag) = (Writer(call), call.Id("user_id"), call.Id("rk"));
        var members =
            Json.ParseObject(call.Text("json", Records.MaxRecordLength))
            ?? throw new Refusal("The field \"json\" is not a JSON object.");
        if (writer == uid)
            _records.MergeOwn(uid, tag, members, Expiry(call));
        else
            _records.MergeFromOther(writer, uid, tag, members);
        return Reply.Ok();
    }

    private Reply ReadMember(Call call) => ForEachPlayer(call, uid => RecordFor(call, uid).Text(call.Id("sk")) ?? "");

    private JsonObject RecordFor(Call call, string uid)
    {
        var record = _records.Read(uid, call.Id("rk"));
        if (record.Text(TrackFileMember) is { } address)
            record[TrackFileMember] = _files.Refresh(address, call.Origin);
        return record;
    }

    /// <summary>A file is kept for a while, never for good: the game sends how long with each.</summary>
    private Reply Upload(Call call)
    {
        var (uid, name) = (Owner(call), call.Id("file_name"));
        Refusal.Unless(call.Has("expire") && call.Int("expire") > 0, "A file needs an expiry.");
        _holdings.RequireRoomForFile(uid, name);
        _files.Write(uid, name, call.File("file"), Expiry(call));
        return FileAddress(call);
    }

    private Reply FileAddress(Call call) =>
        Reply.Ok(_files.AddressOf(call.Id("user_id"), call.Id("file_name"), call.Origin));

    /// <summary>A file goes out as the client takes it, so that however many ask for one, none is held whole.</summary>
    private Reply Download(Call call) =>
        _files.Find(call.Path) is { } file
            ? new([], "application/octet-stream")
            {
                Stored = new(file.Length, (offset, count) => _files.Piece(file, offset, count)),
            }
            : Reply.NotFound;

    private static Reply ForEachPlayer(Call call, Func<string, JsonNode> read)
    {
        string[] uids = ListIn(call, "user_id");
        Refusal.Unless(uids.Length > 0, "No player is named.");
        return Reply.Ok(uids.Select(uid => (uid, read(uid))));
    }

    private static string[] ListIn(Call call, string field)
    {
        string[] ids =
        [
            .. call.Text(field, MaxListLength).Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct(),
        ];
        Refusal.Unless(ids.Length <= MaxPlayersPerRead, "Too many players are named.");
        return ids;
    }

    private string Writer(Call call) =>
        _players.UidOf(call.Id("uuid")) ?? throw new Refusal("This device has not logged in.");

    /// <summary>The player whose data is written, who has to be the one writing.</summary>
    private string Owner(Call call)
    {
        string writer = Writer(call);
        Refusal.Unless(writer == call.Id("user_id"), "That is another player's data.");
        return writer;
    }

    /// <summary>
    /// What a writer asks to keep for a while is kept for at most a year from this write; what it asks to keep for good
    /// is, unless it belongs to an event.
    /// </summary>
    private long Expiry(Call call) =>
        call.Has("expire") && call.Int("expire") is > 0 and var seconds
            ? database.Now + Math.Min(seconds, MaxLifeSeconds)
            : Database.Never;
}
