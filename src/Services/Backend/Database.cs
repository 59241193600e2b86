using Microsoft.Data.Sqlite;

namespace Kerbline.Services.Backend;

/// <summary>
/// The backend's SQLite file. Values reach a statement only as parameters, written $0, $1 and so on. It grows no larger
/// than its limit, so that whoever uses the server cannot fill the disk of the computer it runs on, and a disk that
/// fills all the same costs the writes, never the reads.
/// </summary>
internal sealed class Database : IDisposable
{
    /// <summary>The expiry of what is kept for good.</summary>
    public const long Never = long.MaxValue;

    private const long SweepIntervalSeconds = 3600;

    /// <summary>SQLite's answer when a write finds no room, on the disk or under a page limit.</summary>
    private const int NoRoom = 13;

    /// <summary>What the write-ahead file adds to each page that it holds, and once to the file.</summary>
    private const long FrameHeaderBytes = 24;
    private const long WalHeaderBytes = 32;

    /// <summary>
    /// The most that the write-ahead file holds before its pages are moved into the database, unless the room left
    /// calls for that sooner. Moving them costs a wait for the disk, which this spreads over many writes.
    /// </summary>
    private const long MaxWalBytes = 4 << 20;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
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

    private const string Sweep = """
        DELETE FROM records WHERE expires <= $0;
        DELETE FROM texts WHERE expires <= $0;
        DELETE FROM scores WHERE expires <= $0;
        DELETE FROM files WHERE expires <= $0;
        DELETE FROM likes WHERE NOT EXISTS (SELECT 1 FROM records WHERE records.uid = likes.uid AND records.tag = likes.tag);
        """;

    private readonly string _path;
    private readonly SqliteConnection _connection;
    private readonly Func<DateTimeOffset> _clock;
    private readonly long _maxBytes;
    private readonly Action<string> _report;
    private readonly SemaphoreSlim _turn = new(1);
    private readonly long _pageBytes;
    private long _nextSweep;

    /// <summary>
    /// Why writes are refused, from the first one refused until one that grows the file fits again, so that a flood of
    /// refusals is told once.
    /// </summary>
    private Shortage _shortage;

    private enum Shortage
    {
        None,
        Limit,
        Disk,
    }

    /// <param name="maxBytes">
    /// The most that the database may take on disk, its write-ahead file included. A write that would take it further
    /// is refused.
    /// </param>
    /// <param name="report">Hears of the writes refused for want of room.</param>
    public Database(string path, Func<DateTimeOffset> clock, long maxBytes, Action<string> report)
    {
        (_path, _clock, _maxBytes, _report) = (path, clock, maxBytes, report);
        _connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            Execute(Schema);
            _pageBytes = Count("PRAGMA page_size");
        }
        catch (SqliteException)
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>The server's time in Unix seconds.</summary>
    public long Now => _clock().ToUnixTimeSeconds();

    /// <summary>Runs one request's work alone. If it throws, nothing of it remains.</summary>
    /// <exception cref="Refusal">The work would take the file past its limit, or the disk has no room for it.</exception>
    public async Task<T> InTransaction<T>(Func<T> work)
    {
        await _turn.WaitAsync();
        try
        {
            SweepExpired();
            return Commit(work);
        }
        catch (SqliteException error) when (error.SqliteErrorCode == NoRoom)
        {
            // The write goes with its transaction, and a read needs no room: the next write finds what room there is.
            throw Refuse(Shortage.Disk);
        }
        finally
        {
            EmptyWalWhenLarge();
            _turn.Release();
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or null.</summary>
    public T? One<T>(string sql, params object?[] values)
        where T : class
    {
        using var command = Prepare(sql, values);
        return command.ExecuteScalar() as T;
    }

    /// <summary>The first column of the first row, as a whole number.</summary>
    public long Count(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public List<T> All<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Lets statements call a function of the server's by its name. It must not use the database.</summary>
    public void Define(string name, Func<string, long?> function) =>
        _connection.CreateFunction(name, function, isDeterministic: true);

    public void Dispose()
    {
        _turn.Wait();
        _connection.Dispose();
        _turn.Release();
    }

    /// <summary>Pages that the file holds, those of the running transaction included, free ones too.</summary>
    private long Pages => Count("PRAGMA page_count");

    /// <summary>What the write-ahead file and its index take on disk.</summary>
    private long WalBytes => BytesOf(_path + "-wal") + BytesOf(_path + "-shm");

    private static long BytesOf(string file) => new FileInfo(file) is { Exists: true } info ? info.Length : 0;

    private T Commit<T>(Func<T> work)
    {
        using var transaction = _connection.BeginTransaction();
        long pagesBefore = Pages;
        var result = work();
        bool grows = CheckRoom(pagesBefore);
        transaction.Commit();
        if (grows)
            _shortage = Shortage.None;
        return result;
    }

    /// <summary>
    /// Only a write that grows the database can take it past its limit. Pages freed by the sweep are used again first,
    /// so what has expired makes room for what comes. The new pages go to the write-ahead file first and into the
    /// database later, and count once in each.
    /// </summary>
    /// <returns>Whether the write grows the database.</returns>
    private bool CheckRoom(long pagesBefore)
    {
        long pages = Pages;
        if (pages <= pagesBefore)
            return false;
        long frames = (pages - pagesBefore) * (_pageBytes + FrameHeaderBytes) + WalHeaderBytes;
        if (pages * _pageBytes + WalBytes + frames > _maxBytes)
            throw Refuse(Shortage.Limit);
        return true;
    }

    /// <summary>
    /// Moves the written pages into the database and empties the write-ahead file, once it holds much, or much of the
    /// room that is left. So what it holds never stands long between a write and the room it needs. A refused write
    /// may have left pages there that no longer count for anything.
    /// </summary>
    private void EmptyWalWhenLarge()
    {
        long wal = WalBytes;
        long room = _maxBytes - Pages * _pageBytes - wal;
        if (wal <= Math.Min(MaxWalBytes, room / 2))
            return;
        try
        {
            Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException)
        {
            // On a full disk the database cannot grow to take the pages; they stay where they are, and still count.
        }
    }

    private Refusal Refuse(Shortage shortage)
    {
        if (shortage != _shortage)
            _report(
                shortage == Shortage.Limit
                    ? $"The backend's database has reached its limit of {Invariant.Text(_maxBytes)} bytes, and refuses what would make it larger."
                    : "The disk under the backend's database is full. It refuses what would be written until there is room again."
            );
        _shortage = shortage;
        return new Refusal("The server has no room left.");
    }

    /// <summary>
    /// Only gives the space back: every read leaves out what has expired by itself. On a full disk even a delete may
    /// find no room for its journal, and the next request tries again.
    /// </summary>
    private void SweepExpired()
    {
        if (Now < _nextSweep)
            return;
        try
        {
            Execute(Sweep, Now);
            _nextSweep = Now + SweepIntervalSeconds;
        }
        catch (SqliteException error) when (error.SqliteErrorCode == NoRoom) { }
    }

    private SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue("$" + Invariant.Text(i), values[i] ?? DBNull.Value);
        return command;
    }
}
