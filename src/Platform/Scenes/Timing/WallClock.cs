namespace Kerbline.Platform.Scenes;

/// <summary>The date and time of day, from a provider that tests replace.</summary>
public static class WallClock
{
    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    public static DateTime Now => Provider.GetLocalNow().DateTime;
    public static DateTimeOffset UtcNow => Provider.GetUtcNow();
    public static long UnixSeconds => UtcNow.ToUnixTimeSeconds();
}
