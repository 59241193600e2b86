using Microsoft.Data.Sqlite;

namespace Kerbline.Services.Backend;

/// <summary>What SQLite's answers say of the disk or of the file rather than of the request, and the refusals they cause.</summary>
internal sealed partial class Database
{
    private const int IoError = 10;
    private const int Corrupt = 11;
    private const int NoRoom = 13;
    private const int NotADatabase = 26;

    internal enum Trouble
    {
        None,
        Limit,
        Disk,
        Damage,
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
        _log.Tell(trouble);
        return new Refusal(
            trouble == Trouble.Damage ? "The server's data is damaged." : "The server has no room left."
        );
    }
}
