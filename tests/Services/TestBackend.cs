using System.Net;
using System.Text.Json.Nodes;

namespace Kerbline.Tests.Services;

/// <summary>
/// A real backend on a folder and a clock of its own, whose waits for request bodies and answers last until the test
/// moves <see cref="Waits"/> on, and a plain HTTP client that speaks its forms.
/// </summary>
public sealed class TestBackend : IDisposable
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });

    private readonly TempFolder _folder;
    private readonly Action<string> _report;
    private BackendServer _server;

    /// <param name="servicesFile">Settings of the server's own, in the data folder.</param>
    /// <param name="folder">The data folder, which is left in place; a new one of its own otherwise.</param>
    /// <param name="report">Hears of trouble in place of <see cref="Troubles"/>.</param>
    public TestBackend(
        string? operatorFile = null,
        string? servicesFile = null,
        string? folder = null,
        Action<string>? report = null
    )
    {
        if (folder is not null)
            Directory.CreateDirectory(folder);
        _folder = new(folder);
        _report = report ?? Troubles.Add;
        if (operatorFile is not null)
            File.WriteAllText(_folder.File(OperatorData.FileName), operatorFile);
        if (servicesFile is not null)
            File.WriteAllText(_folder.File(ServiceSettings.FileName), servicesFile);
        Settings = ServiceSettings.Load(_folder.Path);
        Offers = OperatorData.Load(_folder.Path);
        _server = Start();
    }

    public ServiceSettings Settings { get; }
    public OperatorData Offers { get; }
    public DateTimeOffset Now { get; set; } = new(2027, 3, 10, 12, 0, 0, TimeSpan.Zero);
    public ServerWaits Waits { get; } = new();
    public List<string> Troubles { get; } = [];
    public string Address => _server.Address;

    /// <summary>Ends with whether the server is answering.</summary>
    public Task<bool> Started => _server.Started;
    public string Folder => _folder.Path;

    /// <summary>The database as it lies on disk, its write-ahead file and that file's index included.</summary>
    public long DatabaseBytes => FileBytes(BackendServer.DatabaseFile + "*");

    /// <summary>What the write-ahead file holds on disk.</summary>
    public long WalBytes => FileBytes(BackendServer.DatabaseFile + "-wal");

    public void Restart()
    {
        _server.Dispose();
        _server = Start();
    }

    /// <summary>Takes the server off the network.</summary>
    /// <returns>What brings it back at the same address.</returns>
    public Action Stop()
    {
        int port = new Uri(Address).Port;
        _server.Dispose();
        return () => _server = Start(port);
    }

    public async Task<Player> LogIn(string device, params (string, string)[] more) =>
        new(
            this,
            device,
            (await Post("/User/myid", [("app_id", Settings.AppId), ("uuid", device), .. more])).Text("data")!
        );

    public async Task<JsonObject> Post(string path, (string Name, string Value)[] fields, byte[]? file = null)
    {
        using HttpContent body = file is null
            ? new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)))
            : Multipart(fields, file);
        return await Post(path, body);
    }

    public async Task<JsonObject> Post(string path, HttpContent body) => (await Fetch(path, body)).AsObject();

    /// <summary>A reply that need not be an object.</summary>
    public async Task<JsonNode> Fetch(string path, (string Name, string Value)[] fields)
    {
        using var body = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        return await Fetch(path, body);
    }

    private async Task<JsonNode> Fetch(string path, HttpContent body)
    {
        using var reply = await Client.PostAsync(Address + path, body);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }

    public static Task<byte[]> Download(string address) => Client.GetByteArrayAsync(address);

    /// <summary>A recorded run nearly as large as a body may be, the same bytes for the same seed.</summary>
    public static byte[] FullRun(int seed)
    {
        var run = new byte[2_000_000];
        new Random(seed).NextBytes(run);
        return run;
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    private long FileBytes(string pattern) => new DirectoryInfo(Folder).GetFiles(pattern).Sum(file => file.Length);

    private BackendServer Start(int port = 0) =>
        new(new IPEndPoint(IPAddress.Loopback, port), _folder.Path, Settings, Offers, () => Now, _report, Waits);

    public static MultipartFormDataContent Multipart((string Name, string Value)[] fields, byte[] file)
    {
        var body = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            body.Add(new StringContent(value), name);
        body.Add(new ByteArrayContent(file), "file", "file.dat");
        return body;
    }

    /// <summary>A logged-in device, whose requests are about <paramref name="Uid"/>.</summary>
    public sealed record Player(TestBackend Backend, string Device, string Uid)
    {
        public (string Name, string Value)[] Prefix =>
            [
                ("app_id", Backend.Settings.AppId),
                ("user_id", Uid),
                ("uuid", Device),
                ("stamp", "0"),
                (
                    "token",
                    Md5.Hex(Uid + Backend.Settings.Endpoints.SigningWord + Backend.Settings.AppId + Device + "0")
                ),
            ];

        public Player About(params string[] uids) => this with { Uid = string.Join(',', uids) };

        public Task<JsonObject> Ask(string path, params (string, string)[] fields) =>
            Backend.Post("/Appdata/" + path, [.. Prefix, .. fields]);

        public Task<JsonObject> Write(string tag, string json, params (string, string)[] more) =>
            Ask("hcommit", [("rk", tag), ("json", json), .. more]);

        public async Task<JsonNode> Read(string tag) => (await Ask("hgetall", ("rk", tag)))["data"]![Uid]!;

        public Task<JsonObject> Score(string board, int score, params (string, string)[] more) =>
            Ask("setRankList", [("rank_key", board), ("score", Invariant.Text(score)), .. more]);

        public Task<JsonObject> Upload(string name, byte[] file, int expire) =>
            Upload(name, file, ("expire", Invariant.Text(expire)));

        public Task<JsonObject> Upload(string name, byte[] file, params (string, string)[] fields) =>
            Backend.Post("/Upload", [.. Prefix, ("file_name", name), .. fields], file);

        /// <summary>An unsigned request of the operations service or the statistics, from this device.</summary>
        public Task<JsonObject> Operate(string path, params (string, string)[] fields) =>
            Backend.Post($"{path}?appid={Backend.Settings.AppId}", [("uid", Device), ("lid", "4"), .. fields]);
    }
}
