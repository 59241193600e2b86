using Microsoft.Data.Sqlite;

namespace Kerbline.Services.Backend;

/// <summary>
/// The backend's SQLite file, which one server at a time uses. Values reach a statement only as parameters, written
/// $0, $1 and so on. It grows no larger than its limit, so that whoever uses the server cannot fill the disk of the
/// computer it runs on, and a disk that fills all the same costs the writes, never the reads.
/// </summary>
/// <remarks>
/// Beside this file: how the file is opened, the room that a write needs, what SQLite's answers mean, and the upkeep
/// that comes before each request.
/// </remarks>
internal sealed partial class Database : IDisposable
{
    /// <summary>The expiry of what is kept for good.</summary>
    public const long Never = long.MaxValue;

    private readonly string _path;
    private readonly string _folder;
    private readonly Func<DateTimeOffset> _clock;
    private readonly RefusalLog _log;
    private readonly SemaphoreSlim _turn = new(1);
    private readonly FolderHold _hold;
    private readonly long _pageBytes;

    /// <param name="maxBytes">
    /// The most that the database may take on disk, its write-ahead file included. A write that would take it further
    /// is refused.
    /// </param>
    /// <param name="report">Hears of the writes refused for want of room.</param>
    /// <param name="time">Times the looks for room of a file kept alone on a full disk.</param>
    /// <exception cref="IOException">
    /// Another server is using the folder, the disk has no room to open the file, or the file is damaged.
    /// </exception>
    public Database(string path, Func<DateTimeOffset> clock, long maxBytes, Action<string> report, TimeProvider time)
    {
        (_path, _clock, _maxBytes) = (path, clock, maxBytes);
        _folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        _log = new RefusalLog(path, maxBytes, report);
        _hold = FolderHold.Take(_folder);
        try
        {
            _connection = Open();
            _pageBytes = Count("PRAGMA page_size");
        }
        catch
        {
            // Whoever starts after this one must find the folder free.
            _connection?.Dispose();
            _hold.Dispose();
            throw;
        }
        if (_alone)
            _log.Tell(Trouble.Disk);
        CheckRoomWhileAlone(time);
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

    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object?[] values)
    {
        CountWrite(values);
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

    /// <summary>Up to <paramref name="count"/> bytes of a blob from <paramref name="offset"/> on, read without the rest.</summary>
    public byte[] Part(string table, string column, long row, long offset, int count)
    {
        using var blob = new SqliteBlob(_connection, table, column, row, readOnly: true);
        var part = new byte[Math.Clamp(blob.Length - offset, 0, count)];
        blob.Position = offset;
        blob.ReadExactly(part);
        return part;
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

    public void Dispose()
    {
        _turn.Wait();
        // A look for room under way has the turn, which this waited for; one that comes later finds the file closed.
        _disposed = true;
        _roomCheck?.Dispose();
        _connection.Dispose();
        _hold.Dispose();
        _turn.Release();
    }

    /// <summary>Measures the work's writes against the room there is before any of them is kept.</summary>
    private T Commit<T>(Func<T> work)
    {
        using var transaction = _connection.BeginTransaction();
        long pagesBefore = Pages;
        (_bytesWritten, _statementsWritten) = (0, 0);
        var result = work();
        CheckRoom(pagesBefore);
        transaction.Commit();
        if (_statementsWritten > 0)
            _log.Accepted();
        return result;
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
