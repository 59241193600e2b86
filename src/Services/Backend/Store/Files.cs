using System.Security.Cryptography;

namespace Kerbline.Services.Backend;

/// <summary>Uploaded files. They live in the database under ids of its own, so a file's name is never a path.</summary>
internal sealed class Files(Database database)
{
    public const string Folder = "/files/";

    private const int IdLength = 32;

    public void Write(string uid, string name, byte[] content, long expires) =>
        database.Execute(
            "INSERT INTO files (id, uid, name, content, expires) VALUES ($0, $1, $2, $3, $4) ON CONFLICT (uid, name) DO UPDATE SET content = $3, expires = $4",
            RandomNumberGenerator.GetHexString(IdLength, lowercase: true),
            uid,
            name,
            content,
            expires
        );

    public byte[]? Read(string address) =>
        database.One<byte[]>("SELECT content FROM files WHERE id = $0 AND expires > $1", IdIn(address), database.Now);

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
