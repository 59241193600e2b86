namespace Kerbline.Desktop.Host;

/// <summary>The command line is wrong; the message says how, in one sentence.</summary>
public sealed class UsageException(string message) : Exception(message);
