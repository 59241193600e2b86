namespace Kerbline.Services.Sdk;

/// <summary>Makes the extra data from the settings and today's date.</summary>
public static class ExtraData
{
    /// <summary>The settings' own "Version" counts the operator's changes within a day.</summary>
    private const int VersionsPerDay = 1000;

    public static string At(TimeProvider clock, ServiceSettings settings)
    {
        var now = clock.GetUtcNow();
        var data = settings.ExtraData.DeepClone().AsObject();
        data["Version"] = (long)EventCalendar.DayNumber(now) * VersionsPerDay + (data.Int("Version") ?? 0);
        data.TryAdd("EventsData", settings.Calendar.ScheduleAt(now, clock.LocalTimeZone));
        data.TryAdd("VideoGift", settings.Calendar.VideoGiftAt(now, clock.LocalTimeZone));
        return Json.Write(data);
    }
}
