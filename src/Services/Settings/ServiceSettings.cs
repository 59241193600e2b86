namespace Kerbline.Services.Settings;

/// <summary>
/// The content of services.json. A file of that name in the data folder overrides the shipped one member by member,
/// so it need hold only what differs.
/// </summary>
public sealed record ServiceSettings
{
    public const string FileName = "services.json";

    private const string Shipped = "Services/" + FileName;

    /// <summary>Below this a server would refuse its players' first races.</summary>
    private const long MinDatabaseBytes = 1 << 20;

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

    /// <exception cref="DataFileException">The file in the data folder, or the shipped one, is faulty.</exception>
    public static ServiceSettings Load(string folder) =>
        OwnFile.Read(folder, FileName, Overridden) ?? DataFile.Read<ServiceSettings>(Shipped).Checked(Shipped);

    private static ServiceSettings Overridden(string path, string changes)
    {
        var merged = DataFile.Read<JsonObject>(Shipped);
        Merge(merged, DataFile.Parse<JsonObject>(path, changes));
        return DataFile.Parse<ServiceSettings>(path, Json.Write(merged), hasFilesLines: false).Checked(path);
    }

    /// <summary>Settings of the right kinds may still be ones that nothing can run on.</summary>
    private ServiceSettings Checked(string file)
    {
        if (AppId == "")
            throw DataFileException.OutOfRange(file, "appId", AppId, "a game and its server need an id to agree on.");
        if (Endpoints.SigningWord == "")
            throw DataFileException.OutOfRange(
                file,
                "endpoints.signingWord",
                Endpoints.SigningWord,
                "a game and its server need a word to agree on."
            );
        if (MaxDatabaseBytes < MinDatabaseBytes)
            throw DataFileException.OutOfRange(
                file,
                "maxDatabaseBytes",
                MaxDatabaseBytes,
                $"the database needs room for at least {Invariant.Text(MinDatabaseBytes)} bytes."
            );
        if (Videos.PauseSeconds < 0)
            throw DataFileException.OutOfRange(
                file,
                "videos.pauseSeconds",
                Videos.PauseSeconds,
                "a pause between videos cannot end before it starts."
            );
        if (Videos.PerDay < 0)
            throw DataFileException.OutOfRange(
                file,
                "videos.perDay",
                Videos.PerDay,
                "a count of videos is never below 0."
            );
        Calendar.Check(file);
        return this;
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
