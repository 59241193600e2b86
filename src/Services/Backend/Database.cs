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

    /// <summary>SQLite's answers that tell of the disk or of the file rather than of the request.</summary>
    private const int IoError = 10;
    private const int Corrupt = 11;
    private const int NoRoom = 13;
    private const int NotADatabase = 26;

    /// <summary>
    /// With less free room than this on the disk, an I/O error is taken for a full disk: SQLite says "full" only of
    /// some writes, and the index beside a shared file cannot be made on a full disk either.
    /// </summary>
    private const long NearlyFullBytes = 64 << 10;

    /// <summary>What a page of a long value holds besides the link to the next.</summary>
    private const long OverflowLinkBytes = 4;

    /// <summary>
    /// The pages that one statement changes besides those of the values it stores: the row's page, its neighbours
    /// and parent when that splits, the pages of the indexes, and the file's first page.
    /// </summary>
    private const long PagesPerStatement = 6;

    /// <summary>What the write-ahead file adds to each page that it holds, and once to the file.</summary>
    private const long FrameHeaderBytes = 24;
    private const long WalHeaderBytes = 32;

    /// <summary>
    /// The most that the write-ahead file holds before its pages are moved into the database, unless the room left
    /// calls for that sooner. Moving them costs a wait for the disk, which this spreads over many writes.
    /// </summary>
    private const long MaxWalBytes = 4 << 20;

    /// <summary>
    /// The cache holds every page that a request changes, the largest upload included, so that none reaches the
    /// write-ahead file before the write has been measured against the room there is.
    /// </summary>
    private const string Schema = """
        PRAGMA cache_size = -8192;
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
    private readonly string _folder;
    private readonly SqliteConnection _connection;
    private readonly Func<DateTimeOffset> _clock;
    private readonly long _maxBytes;
    private readonly Action<string> _report;
    private readonly SemaphoreSlim _turn = new(1);
    private readonly long _pageBytes;
    private long _nextSweep;

    /// <summary>What is owed to the rows since the server started, until the disk has room for it.</summary>
    private Func<int>? _catchUp;

    /// <summary>What the running transaction's statements store, and how many they are.</summary>
    private long _bytesWritten;
    private long _statementsWritten;

    /// <summary>
    /// Whether writes are refused for want of room, from the first one refused until one that grows the file fits
    /// again, so that a flood of refusals is told once, whether the file's limit or the disk turns each one away.
    /// </summary>
    private bool _short;

    /// <summary>Damage does not mend while the server runs: it is told once.</summary>
    private bool _damageTold;

    private enum Trouble
    {
        None,
        Limit,
        Disk,
        Damage,
    }

    /// <param name="maxBytes">
    /// The most that the database may take on disk, its write-ahead file included. A write that would take it further
    /// is refused.
    /// </param>
    /// <param name="report">Hears of the writes refused for want of room.</param>
    public Database(string path, Func<DateTimeOffset> clock, long maxBytes, Action<string> report)
    {
        (_path, _clock, _maxBytes, _report) = (path, clock, maxBytes, report);
        _folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            _connection = Connect(shared: true);
        }
        catch (SqliteException error) when (TroubleOf(error) == Trouble.Disk)
        {
            // Sharing the file takes an index beside it, which a full disk has no room for. Kept to itself, the
            // server holds that index in memory, and serves what the file holds.
            _connection = ConnectAlone(error);
            Tell(Trouble.Disk);
        }
        _pageBytes = Count("PRAGMA page_size");
    }

    /// <summary>The server's time in Unix seconds.</summary>
    public long Now => _clock().ToUnixTimeSeconds();

    /// <summary>Runs one request's work alone. If it throws, nothing of it remains.</summary>
    /// <exception cref="Refusal">
    /// The work would take the file past its limit, the disk has no room for it, or it meets a damaged part of the file.
    /// </exception>
    public async Task<T> InTransaction<T>(Func<T> work)
    {
        await _turn.WaitAsync();
        try
        {
            try
            {
                Upkeep();
                return Commit(work);
            }
            catch (SqliteException error) when (TroubleOf(error) is var trouble && trouble != Trouble.None)
            {
                // The write goes with its transaction, and a read needs no room: the next write finds what room there is.
                throw Refuse(trouble);
            }
            finally
            {
                EmptyWalWhenLarge();
            }
        }
        finally
        {
            // Whatever the emptying throws: a turn kept would hold every later request for good.
            _turn.Release();
        }
    }

    /// <summary>
    /// Brings what is stored in line with rules that the server before this one did not know. Where the disk has no
    /// room for that, the first request that finds some does it; till then the rows are served as they are.
    /// </summary>
    public async Task CatchUp(Func<int> work)
    {
        await _turn.WaitAsync();
        try
        {
            _catchUp = work;
            Upkeep();
        }
        finally
        {
            _turn.Release();
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object?[] values)
    {
        _statementsWritten++;
        _bytesWritten += values.Sum(BytesOf);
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

    /// <summary>The room left on the disk under the database; no bound where the system does not say.</summary>
    private long FreeBytes
    {
        get
        {
            try
            {
                return new DriveInfo(_folder).AvailableFreeSpace;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return long.MaxValue;
            }
        }
    }

    private static long BytesOf(string file) => new FileInfo(file) is { Exists: true } info ? info.Length : 0;

    /// <summary>What a value takes in the file, at most.</summary>
    private static long BytesOf(object? value) =>
        value switch
        {
            byte[] bytes => bytes.Length,
            string text => System.Text.Encoding.UTF8.GetByteCount(text),
            _ => sizeof(long),
        };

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
            command.CommandText = (shared ? "" : "PRAGMA locking_mode = EXCLUSIVE;") + Schema;
            command.ExecuteNonQuery();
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
        if (BytesOf(_path) == 0)
            throw DiskFull(refused);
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

    private T Commit<T>(Func<T> work)
    {
        using var transaction = _connection.BeginTransaction();
        long pagesBefore = Pages;
        (_bytesWritten, _statementsWritten) = (0, 0);
        var result = work();
        bool grows = CheckRoom(pagesBefore);
        transaction.Commit();
        if (grows)
            _short = false;
        return result;
    }

    /// <summary>
    /// Every page that a write changes goes to the write-ahead file first and into the database later, and counts in
    /// each: a write that replaces what it changes takes room too, until the file is emptied. Pages freed by the
    /// sweep are used again first, so what has expired makes room for what comes. On the disk there must be room for
    /// the pages twice, so that the write-ahead file can always be emptied into the database.
    /// </summary>
    /// <returns>Whether the write grows the database.</returns>
    private bool CheckRoom(long pagesBefore)
    {
        if (_statementsWritten == 0)
            return false;
        long pages = Pages;
        long valuePages = (_bytesWritten + _pageBytes - OverflowLinkBytes - 1) / (_pageBytes - OverflowLinkBytes);
        long changed = Math.Max(pages - pagesBefore, valuePages + _statementsWritten * PagesPerStatement);
        long frames = changed * (_pageBytes + FrameHeaderBytes) + WalHeaderBytes;
        long wal = WalBytes;
        if (pages * _pageBytes + wal + frames > _maxBytes)
            throw Refuse(Trouble.Limit);
        if (2 * frames + wal > FreeBytes)
            throw Refuse(Trouble.Disk);
        return pages > pagesBefore;
    }

    /// <summary>
    /// Moves the written pages into the database and empties the write-ahead file, once it holds much, or much of the
    /// room that is left under the limit or on the disk. So what it holds never stands long between a write and the
    /// room it needs, and the disk always has room to take it into the database. A refused write may have left pages
    /// there that no longer count for anything.
    /// </summary>
    private void EmptyWalWhenLarge()
    {
        try
        {
            long wal = WalBytes;
            long room = Math.Min(_maxBytes - Pages * _pageBytes - wal, FreeBytes);
            if (wal > Math.Min(MaxWalBytes, room / 2))
                Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException)
        {
            // On a full disk the database cannot grow to take the pages; they stay where they are, and still count.
            // A damaged file is told by the request that meets the damage.
        }
    }

    private Trouble TroubleOf(SqliteException error) =>
        error.SqliteErrorCode switch
        {
            NoRoom => Trouble.Disk,
            IoError when FreeBytes < NearlyFullBytes => Trouble.Disk,
            Corrupt or NotADatabase => Trouble.Damage,
            _ => Trouble.None,
        };

    private Refusal Refuse(Trouble trouble)
    {
        Tell(trouble);
        return new Refusal(
            trouble == Trouble.Damage ? "The server's data is damaged." : "The server has no room left."
        );
    }

    /// <summary>Tells of a trouble once for all the refusals that it causes in a row.</summary>
    private void Tell(Trouble trouble)
    {
        if (trouble == Trouble.Damage)
        {
            if (!_damageTold)
                _report(
                    $"The backend's database \"{_path}\" is damaged. It refuses what meets the damage; put a good copy in its place."
                );
            _damageTold = true;
            return;
        }
        if (!_short)
            _report(
                trouble == Trouble.Limit
                    ? $"The backend's database has reached its limit of {Invariant.Text(_maxBytes)} bytes, and refuses what would make it larger."
                    : "The disk under the backend's database is full. It refuses what would be written until there is room again."
            );
        _short = true;
    }

    /// <summary>
    /// What is owed since the start, then the sweep, which only gives the space back: every read leaves out what has
    /// expired by itself. On a full disk even a delete may find no room for its pages, and the next request tries
    /// again.
    /// </summary>
    private void Upkeep()
    {
        if (_catchUp is { } catchUp && Try(catchUp))
            _catchUp = null;
        if (Now >= _nextSweep && Try(() => Execute(Sweep, Now)))
            _nextSweep = Now + SweepIntervalSeconds;
    }

    /// <returns>Whether the work was done; if not, nothing of it remains.</returns>
    private bool Try(Func<int> work)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            work();
            transaction.Commit();
            return true;
        }
        catch (SqliteException error)
            when (TroubleOf(error) is var trouble && trouble is Trouble.Disk or Trouble.Damage)
        {
            Tell(trouble);
            return false;
        }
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
