using Microsoft.Data.Sqlite;

namespace Kerbline.Services.Backend;

/// <summary>What is done before each request: the file shared again, the rows brought in line, the expired swept.</summary>
internal sealed partial class Database
{
    private const long SweepIntervalSeconds = 3600;

    private const string Sweep = """
        DELETE FROM records WHERE expires <= $0;
        DELETE FROM texts WHERE expires <= $0;
        DELETE FROM scores WHERE expires <= $0;
        DELETE FROM files WHERE expires <= $0;
        DELETE FROM likes WHERE NOT EXISTS (SELECT 1 FROM records WHERE records.uid = likes.uid AND records.tag = likes.tag);
        """;

    private long _nextSweep;

    /// <summary>What is owed to the rows since the server started, until the disk has room for it.</summary>
    private Func<int>? _catchUp;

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

    /// <summary>
    /// What is owed since the start, then the sweep, which only gives the space back: every read leaves out what has
    /// expired by itself. On a full disk even a delete may find no room for its pages, and the next request tries
    /// again.
    /// </summary>
    private void Upkeep()
    {
        ShareWhenRoom();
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
            _log.Tell(trouble);
            return false;
        }
    }
}
