using System.Data;
using Microsoft.Data.Sqlite;

namespace Kerbline.Services.Backend;

/// <summary>How the file is opened: shared, as a backup needs it, or kept to the server alone on a full disk.</summary>
internal sealed partial class Database
{
    /// <summary>
    /// The cache holds every page that a request changes, those of the largest body included, so that none reaches the
    /// write-ahead file before the write has been measured against the room there is. It holds that body four times
    /// over, for the pages that the body replaces and those that the request reads beside it.
    /// </summary>
    private const long CacheBytes = 4L * Router.MaxBodyBytes;

    private static readonly string Settings = $"""
        PRAGMA cache_size = -{Invariant.Text(CacheBytes >> 10)};
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        """;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS players (uid TEXT PRIMARY KEY, device TEXT NOT NULL UNIQUE, nick TEXT NOT NULL DEFAULT '', social TEXT);
        CREATE TABLE IF NOT EXISTS records (uid TEXT, tag TEXT, members TEXT NOT NULL, expires INTEGER NOT NULL, PRIMARY KEY (uid, tag));
        CREATE TABLE IF NOT EXISTS texts (uid TEXT, tag TEXT, text TEXT NOT NULL, expires INTEGER NOT NULL, PRIMARY KEY (uid, tag));
        CREATE TABLE IF NOT EXISTS scores (arrival INTEGER PRIMARY KEY, board TEXT NOT NULL, uid TEXT NOT NULL, score INTEGER NOT NULL, expires INTEGER NOT NULL, UNIQUE (board, uid));
        CREATE INDEX IF NOT EXISTS scores_of_player ON scores (uid);
        CREATE TABLE IF NOT EXISTS files (id TEXT PRIMARY KEY, uid TEXT NOT NULL, name TEXT NOT NULL, expires INTEGER NOT NULL, content BLOB NOT NULL, UNIQUE (uid, name));
        CREATE TABLE IF NOT EXISTS claims (device TEXT, gift TEXT, PRIMARY KEY (device, gift));
        CREATE TABLE IF NOT EXISTS statistics (event TEXT PRIMARY KEY, count INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS likes (uid TEXT, tag TEXT, liker TEXT, PRIMARY KEY (uid, tag, liker));
        CREATE TABLE IF NOT EXISTS reporters (device TEXT PRIMARY KEY, kinds INTEGER NOT NULL);
        """;

    /// <summary>How often a file kept alone looks for room on the disk to be shared again, with no request to see to it.</summary>
    private static readonly TimeSpan RoomCheckInterval = TimeSpan.FromSeconds(1);

    /// <summary>The server's functions that statements call, which each connection is given.</summary>
    private readonly List<(string Name, Func<string, long?> Function)> _functions = [];

    private SqliteConnection _connection;

    /// <summary>Whether the file is kept to this server alone, which shuts out a backup too.</summary>
    private bool _alone;

    /// <summary>Looks for room while the file is kept alone, so that a quiet server lets a backup in too.</summary>
    private ITimer? _roomCheck;

    private bool _disposed;

    /// <summary>Lets statements call a function of the server's by its name. It must not use the database.</summary>
    public void Define(string name, Func<string, long?> function)
    {
        _functions.Add((name, function));
        _connection.CreateFunction(name, function, isDeterministic: true);
    }

    /// <exception cref="IOException">The disk has no room to open the file, or the file is damaged.</exception>
    private SqliteConnection Open()
    {
        try
        {
            var connection = Connect(shared: true);
            _alone = false;
            return connection;
        }
        catch (SqliteException error) when (TroubleOf(error) == Trouble.Disk)
        {
            // Sharing the file takes an index beside it, which a full disk has no room for. Kept to itself, the
            // server holds that index in memory, and serves what the file holds.
            var connection = ConnectAlone(error);
            _alone = true;
            return connection;
        }
    }

    /// <summary>Has a file kept alone look for room now and then, between requests as well as before each one.</summary>
    private void CheckRoomWhileAlone(TimeProvider time)
    {
        if (_alone)
            _roomCheck = time.CreateTimer(_ => ShareWhenFree(), null, RoomCheckInterval, RoomCheckInterval);
    }

    /// <summary>Shares the file when no request has its turn; one that has it sees to that itself first.</summary>
    private void ShareWhenFree()
    {
        if (!_turn.Wait(0))
            return;
        try
        {
            if (!_disposed)
                ShareWhenRoom();
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            // The next look, or the next request, tries again; a request tells what it meets.
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <summary>
    /// A file kept alone stays so for as long as its connection is open, so once the disk has room for the index
    /// beside it, the file is opened again, shared as at a start with room. Where it cannot be shared after all, it is
    /// opened alone again and served as before, and the next look tries again.
    /// </summary>
    /// <exception cref="SqliteException">The file can be opened neither way; the next request tries again.</exception>
    /// <exception cref="IOException">The file is damaged, or the disk has no room even to open it alone.</exception>
    private void ShareWhenRoom()
    {
        // A file that could be opened neither way the last time is tried again whatever the room.
        if (!_alone || (_connection.State == ConnectionState.Open && FreeBytes < NearlyFullBytes))
            return;
        // A connection keeps the file alone until it closes, and no other can read the file before that.
        _connection.Dispose();
        try
        {
            _connection = Connect(shared: true);
        }
        catch (Exception error) when (error is SqliteException or IOException)
        {
            // The connection cannot be kept open meanwhile: it keeps the lock that a shared one needs.
            _connection = ConnectAlone();
            return;
        }
        _alone = false;
        _roomCheck?.Dispose();
        _roomCheck = null;
    }

    /// <exception cref="SqliteException">The file cannot be opened, or is not a database.</exception>
    /// <exception cref="IOException">The disk has no room to open the file.</exception>
    private SqliteConnection Connect(bool shared)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false }.ToString()
        );
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Before the file is first read: only then does the index beside it stay in memory.
            command.CommandText = (shared ? "" : "PRAGMA locking_mode = EXCLUSIVE;") + Settings + Schema;
            command.ExecuteNonQuery();
            foreach (var (name, function) in _functions)
                connection.CreateFunction(name, function, isDeterministic: true);
            return connection;
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            if (TroubleOf(error) == Trouble.Damage)
                throw new IOException($"Its database \"{_path}\" is damaged: {error.Message}", error);
            throw;
        }
    }

    /// <exception cref="IOException">The file holds nothing to serve yet, or the disk has no room even for this.</exception>
    private SqliteConnection ConnectAlone(SqliteException refused)
    {
        if (FileBytes(_path) == 0)
            throw DiskFull(refused);
        return ConnectAlone();
    }

    /// <exception cref="IOException">The disk has no room even for this, or the file is damaged.</exception>
    /// <exception cref="SqliteException">The file cannot be opened.</exception>
    private SqliteConnection ConnectAlone()
    {
        try
        {
            return Connect(shared: false);
        }
        catch (SqliteException error) when (TroubleOf(error) == Trouble.Disk)
        {
            throw DiskFull(error);
        }
    }

    private static IOException DiskFull(SqliteException error) =>
        new("The disk there is full, so the database cannot be opened.", error);
}
