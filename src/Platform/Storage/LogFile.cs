using System.Globalization;
using System.Text;

namespace Kerbline.Platform.Storage;

/// <summary>
/// Mirrors the log into a file. When the file is full it takes the place of the one older file, so the two together
/// stay bounded however long the game runs. A log that cannot be written must never stop the game: what the disk
/// refuses waits, in order, for the next entry or the close, and a line that a full disk cut short is taken back.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const int MaxBytes = 512 * 1024;

    private const int MaxEntryLength = 8 * 1024;

    /// <summary>While the disk refuses, the first lines are kept, as they say what went wrong; the rest are counted.</summary>
    private const int MaxWaitingBytes = MaxBytes;

    private readonly string _path;
    private readonly Queue<byte[]> _waiting = new();
    private int _waitingBytes;
    private int _lost;

    public LogFile(string path)
    {
        _path = path;
        Log.Written += Append;
    }

    public void Dispose()
    {
        Log.Written -= Append;
        WriteWaiting();
    }

    private void Append(LogEntry entry)
    {
        var time = WallClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var text = $"{time} {entry.Kind}: {entry.Message}\n{entry.StackTrace}".TrimEnd();
        Wait(Line(text[..Math.Min(text.Length, MaxEntryLength)]));
        WriteWaiting();
    }

    private static byte[] Line(string text) => Encoding.UTF8.GetBytes(text + "\n");

    private void Wait(byte[] line)
    {
        if (_waitingBytes + line.Length > MaxWaitingBytes)
        {
            _lost++;
            return;
        }
        _waiting.Enqueue(line);
        _waitingBytes += line.Length;
    }

    private void WriteWaiting()
    {
        while (_waiting.TryPeek(out var line))
        {
            if (!TryWrite(line))
                return;
            _waiting.Dequeue();
            _waitingBytes -= line.Length;
        }
        if (_lost > 0 && TryWrite(Line($"{_lost} lines of the log were lost while the disk refused them.")))
            _lost = 0;
    }

    private bool TryWrite(byte[] line)
    {
        try
        {
            if (new FileInfo(_path) is { Exists: true } file && file.Length + line.Length > MaxBytes)
                file.MoveTo(_path + ".old", overwrite: true);
            // Unbuffered, so that what fails fails here, where the line can still be taken back.
            using var stream = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, 0);
            long end = stream.CanSeek ? stream.Seek(0, SeekOrigin.End) : 0;
            try
            {
                stream.Write(line);
            }
            catch (IOException) when (stream.CanSeek)
            {
                stream.SetLength(end);
                throw;
            }
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
