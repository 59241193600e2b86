namespace Kerbline.Platform.Scenes;

/// <summary>How grave an entry of the log is.</summary>
public enum LogKind
{
    Info,
    Warning,

    /// <summary>Trouble from outside that the game has dealt with, such as a garbled reply.</summary>
    Error,

    /// <summary>A bug of ours: an uncaught exception or missing content. It fails tests and developer runs.</summary>
    Fault,
}

/// <summary>One message of the log, with the calls that led to it where they are known.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "");

/// <summary>The platform log. Write to it from the main loop only.</summary>
public static class Log
{
    private static readonly HashSet<(string Kind, string Name)> ReportedMissing = [];

    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogKind.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogKind.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogKind.Error, message));

    public static void Error(string context, Exception cause) =>
        Written?.Invoke(new LogEntry(LogKind.Error, $"{context} {cause.Message}", cause.StackTrace ?? ""));

    public static void Fault(Exception cause) =>
        Written?.Invoke(
            new LogEntry(LogKind.Fault, $"{cause.GetType().Name}: {cause.Message}", cause.StackTrace ?? "")
        );

    /// <summary>Reports content that was asked for and is not there, once per name.</summary>
    public static void Missing(string kind, string name)
    {
        if (ReportedMissing.Add((kind, name)))
            Written?.Invoke(new LogEntry(LogKind.Fault, $"Missing {kind} \"{name}\".", Environment.StackTrace));
    }

    /// <summary>Runs a callback so that its failure is logged and the frame goes on. False if it failed.</summary>
    public static bool Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
            return true;
        }
        catch (Exception cause)
        {
            Fault(cause);
            return false;
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static bool Guard(Action? callback) => Guard(callback, static action => action?.Invoke());
}
