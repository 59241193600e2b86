using System.Security.Cryptography;

namespace Kerbline.Services.Backend;

/// <summary>Uploaded files. They live in the database under ids of its own, so a file's name is never a path.</summary>
internal sealed class Files(Database database)
{
    public const string Folder = "/files/";

    private const int IdLength = 32;

    public void Write(string uid, string name, byte[] content, long expires) =>
        database.Execute(
            // A file written again keeps its address but takes a row of its own, so that a download of what it was
            // before, which reads it a piece at a time, finds it gone rather than mixes the two.
            "INSERT INTO files (id, uid, name, content, expires) VALUES ($0, $1, $2, $3, $4) ON CONFLICT (uid, name) DO UPDATE SET rowid = (SELECT max(rowid) + 1 FROM files), content = $3, expires = $4",
            RandomNumberGenerator.GetHexString(IdLength, lowercase: true),
            uid,
            name,
            content,
            expires
        );

    /// <summary>The file at an address as it is now; null when there is none.</summary>
    public StoredFile? Find(string address)
    {
        string id = IdIn(address);
        var found = database.All(
            row => new StoredFile(id, row.GetInt64(0), row.GetInt64(1)),
            "SELECT rowid, length(content) FROM files WHERE id = $0 AND expires > $1",
            id,
            database.Now
        );
        return found.Count == 0 ? null : found[0];
    }

    /// <summary>
    /// Up to <paramref name="count"/> bytes of a file from <paramref name="offset"/> on, without reading the rest of
    /// it; null when the file has been written again or has gone since it was found.
    /// </summary>
    public byte[]? Piece(StoredFile file, long offset, int count) =>
        database.Count("SELECT count(*) FROM files WHERE rowid = $0 AND id = $1", file.Row, file.Id) == 0
            ? null
            : database.Part("files", "content", file.Row, offset, count);

    /// <summary>Where a player's file can be fetched; empty when there is none.</summary>
    public string AddressOf(string uid, string name, string origin) =>
        Address(
            origin,
            database.One<string>(
                "SELECT id FROM files WHERE uid = $0 AND name = $1 AND expires > $2",
                uid,
                name,
                database.Now
            )
        );

    /// <summary>
    /// A stored address as it is today, since the server may have moved to another port. It is empty when the file has
    /// expired or was never kept here.
    /// </summary>
    public string Refresh(string address, string origin) =>
        Address(
            origin,
            database.One<string>("SELECT id FROM files WHERE id = $0 AND expires > $1", IdIn(address), database.Now)
        );

    private static string IdIn(string address) => address[(address.LastIndexOf('/') + 1)..];

    private static string Address(string origin, string? id) => id is null ? "" : origin + Folder + id;
}

/// <summary>One version of a stored file: its address's id, the row that holds it and its length in bytes.</summary>
internal readonly record struct StoredFile(string Id, long Row, long Length);
