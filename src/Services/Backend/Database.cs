using Microsoft.Data.Sqlite;

namespace Kerbline.Services.Backend;

/// <summary>
/// The backend's SQLite file. Values reach a statement only as parameters, written $0, $1 and so on. It grows no larger
/// than its limit, so that whoever uses the server cannot fill the disk of the computer it runs on.
/// </summary>
internal sealed class Database : IDisposable
{
    /// <summary>The expiry of what is kept for good.</summary>
    public const long Never = long.MaxValue;

    private const long SweepIntervalSeconds = 3600;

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

    private readonly SqliteConnection _connection;
    private readonly Func<DateTimeOffset> _clock;
    private readonly long _maxBytes;
    private readonly Action<string> _report;
    private readonly SemaphoreSlim _turn = new(1);
    private readonly long _pageBytes;
    private long _nextSweep;

    /// <summary>Set from the first write refused for want of room until one fits again, so that a flood of them is told once.</summary>
    private bool _isFull;

    /// <param name="maxBytes">The most that the file may hold. A write that would take it further is refused.</param>
    /// <param name="report">Hears of the writes refused for want of room.</param>
    public Database(string path, Func<DateTimeOffset> clock, long maxBytes, Action<string> report)
    {
        (_clock, _maxBytes, _report) = (clock, maxBytes, report);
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
    /// <exception cref="Refusal">The work would take the file past its limit.</exception>
    public async Task<T> InTransaction<T>(Func<T> work)
    {
        await _turn.WaitAsync();
        try
        {
            SweepExpired();
            using var transaction = _connection.BeginTransaction();
            long pagesBefore = Pages;
            var result = work();
            CheckRoom(pagesBefore);
            transaction.Commit();
            return result;
        }
        finally
        {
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

    /// <summary>
    /// Only a write that grows the file can take it past its limit. Pages freed by the sweep are used again first, so
    /// what has expired makes room for what comes.
    /// </summary>
    private void CheckRoom(long pagesBefore)
    {
        long pages = Pages;
        if (pages <= pagesBefore)
            return;
        if (pages * _pageBytes <= _maxBytes)
        {
            _isFull = false;
            return;
        }

        if (!_isFull)
            _report(
                $"The backend's database has reached its limit of {Invariant.Text(_maxBytes)} bytes, and refuses what would make it larger."
            );
        _isFull = true;
        throw new Refusal("The server has no room left.");
    }

    /// <summary>Only gives the space back: every read leaves out what has expired by itself.</summary>
    private void SweepExpired()
    {
        if (Now < _nextSweep)
            return;
        _nextSweep = Now + SweepIntervalSeconds;
        Execute(Sweep, Now);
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
