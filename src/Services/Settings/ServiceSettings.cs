namespace Kerbline.Services.Settings;

/// <summary>
/// The content of services.json. A file of that name in the data folder overrides the shipped one member by member,
/// so it need hold only what differs.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    public required string AppId { get; init; }
    public required int VersionCode { get; init; }
    public required string VersionName { get; init; }

    /// <summary>The address of a shared server; empty for the built-in backend.</summary>
    public required string Server { get; init; }

    /// <summary>The most that the backend's database may hold, in bytes. Writes that would take it further are refused.</summary>
    public required long MaxDatabaseBytes { get; init; }

    /// <summary>The operations service, where it is not at the server's address.</summary>
    public required string Operations { get; init; }

    /// <summary>The signing word and the pages. A service whose address is left empty is looked for on the server.</summary>
    public required Endpoints Endpoints { get; init; }

    /// <summary>The answer to each remote-configuration key.</summary>
    public required JsonObject Remote { get; init; }

    /// <summary>Members of the extra data. They take the place of those that the calendar makes.</summary>
    public required JsonObject ExtraData { get; init; }
    public required EventCalendar Calendar { get; init; }
    public required ProfileSettings Profile { get; init; }

    /// <summary>How the stand-in's advert network paces its rewarded videos.</summary>
    public required VideoSettings Videos { get; init; }

    public static ServiceSettings Load(string folder, Action<string> report) =>
        OwnFile.Read(folder, FileName, Overridden, report) ?? DataFile.Read<ServiceSettings>("Services/" + FileName);

    private static ServiceSettings Overridden(string changes)
    {
        var merged = DataFile.Read<JsonObject>("Services/" + FileName);
        Merge(merged, DataFile.Parse<JsonObject>(FileName, changes));
        var settings = DataFile.Parse<ServiceSettings>(FileName, Json.Write(merged));
        if (settings.MaxDatabaseBytes <= 0)
            throw new DataFileException(FileName, "maxDatabaseBytes", "the database needs room above 0 bytes.");
        return settings.Calendar.IsSound
            ? settings
            : throw new DataFileException(
                FileName,
                "calendar",
                "each slot needs a tag of its own, a length of 1 to 365 days and an entry."
            );
    }

    private static void Merge(JsonObject into, JsonObject changes)
    {
        foreach (var (name, value) in changes)
        {
            if (into[name] is JsonObject section && value is JsonObject sectionChanges)
                Merge(section, sectionChanges);
            else
                into[name] = value?.DeepClone();
        }
    }

    /// <summary>What the local profile tells the game.</summary>
    /// <param name="Name">Empty to keep the name chosen in the game.</param>
    /// <param name="Friends">The friends' profile ids.</param>
    public sealed record ProfileSettings(string Name, string Picture, string[] Friends);

    /// <param name="PauseSeconds">How long after a video was watched the next is ready.</param>
    /// <param name="PerDay">How many videos may be watched in a day.</param>
    public sealed record VideoSettings(int PauseSeconds, int PerDay);
}
