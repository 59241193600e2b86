using System.Globalization;
using System.Text;

namespace Kerbline.Platform.Storage;

/// <summary>
/// Mirrors the log into a file. When the file is full it takes the place of the one older file, so the two together
/// stay bounded however long the game runs. A log that cannot be written is given up: it must never stop the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int MaxBytes = 512 * 1024;

    private const int MaxEntryLength = 8 * 1024;

    private readonly string _path;

    public LogFile(string path)
    {
        _path = path;
        Log.Written += Append;
    }

    public void Dispose() => Log.Written -= Append;

    private void Append(LogEntry entry)
    {
        var time = WallClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var text = $"{time} {entry.Kind}: {entry.Message}\n{entry.StackTrace}".TrimEnd();
        var bytes = Encoding.UTF8.GetBytes(text[..Math.Min(text.Length, MaxEntryLength)] + "\n");
        try
        {
            if (new FileInfo(_path) is { Exists: true } file && file.Length + bytes.Length > MaxBytes)
                file.MoveTo(_path + ".old", overwrite: true);
            File.AppendAllBytes(_path, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Dispose();
        }
    }
}
