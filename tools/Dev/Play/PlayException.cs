namespace Kerbline.Dev.Play;

/// <summary>The game did not do what a script or a test expected of it.</summary>
public sealed class PlayException(string message) : Exception(message);
