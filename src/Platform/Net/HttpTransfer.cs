using System.Text;

namespace Kerbline.Platform.Net;

/// <summary>One request or download, to be polled or awaited through its callback on the main loop.</summary>
public sealed class HttpTransfer
{
    private readonly Action<HttpTransfer>? _done;

    internal HttpTransfer(Action<HttpTransfer>? done) => _done = done;

    public bool IsDone { get; private set; }

    /// <summary>The share of the body that has arrived, 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>Why the transfer failed (an error status included), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>A server sent a reply, whatever its status. False when there was none to reach, or it kept silent.</summary>
    public bool Answered { get; internal set; }

    /// <summary>The body; empty until done, and after a failure.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as UTF-8 text; null until done, and after a failure.</summary>
    public string? Text => IsDone && Error is null ? Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF') : null;

    internal void Finish(byte[] bytes, string? error)
    {
        (Bytes, Error, Progress, IsDone) = (bytes, error, 1, true);
        _done?.Invoke(this);
    }
}
