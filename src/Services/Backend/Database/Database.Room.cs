using Microsoft.Data.Sqlite;

namespace Kerbline.Services.Backend;

/// <summary>The room that a write needs, under the file's limit and on the disk, and the write-ahead file's share of it.</summary>
internal sealed partial class Database
{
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

    private readonly long _maxBytes;

    /// <summary>What the running transaction's statements store, and how many they are.</summary>
    private long _bytesWritten;
    private long _statementsWritten;

    /// <summary>Pages that the file holds, those of the running transaction included, free ones too.</summary>
    private long Pages => Count("PRAGMA page_count");

    /// <summary>What the write-ahead file and its index take on disk.</summary>
    private long WalBytes => FileBytes(_path + "-wal") + FileBytes(_path + "-shm");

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

    /// <summary>The length of a file; nothing when there is none.</summary>
    private static long FileBytes(string file) => new FileInfo(file) is { Exists: true } info ? info.Length : 0;

    /// <summary>What a value takes in the file, at most.</summary>
    private static long ValueBytes(object? value) =>
        value switch
        {
            byte[] bytes => bytes.Length,
            string text => System.Text.Encoding.UTF8.GetByteCount(text),
            _ => sizeof(long),
        };

    /// <summary>Adds a statement of the running transaction, with what its values store.</summary>
    private void CountWrite(object?[] values)
    {
        _statementsWritten++;
        _bytesWritten += values.Sum(ValueBytes);
    }

    /// <summary>
    /// Every page that a write changes goes to the write-ahead file first and into the database later, and counts in
    /// each: a write that replaces what it changes takes room too, until the file is emptied. Pages freed by the
    /// sweep are used again first, so what has expired makes room for what comes. On the disk there must be room for
    /// the pages twice, so that the write-ahead file can always be emptied into the database.
    /// </summary>
    /// <exception cref="Refusal">The write would take the file past its limit, or the disk has no room for it.</exception>
    private void CheckRoom(long pagesBefore)
    {
        if (_statementsWritten == 0)
            return;
        long pages = Pages;
        long valuePages = (_bytesWritten + _pageBytes - OverflowLinkBytes - 1) / (_pageBytes - OverflowLinkBytes);
        long changed = Math.Max(pages - pagesBefore, valuePages + _statementsWritten * PagesPerStatement);
        long frames = changed * (_pageBytes + FrameHeaderBytes) + WalHeaderBytes;
        long wal = WalBytes;
        if (pages * _pageBytes + wal + frames > _maxBytes)
            throw Refuse(Trouble.Limit);
        if (2 * frames + wal > FreeBytes)
            throw Refuse(Trouble.Disk);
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
}
