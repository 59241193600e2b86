namespace Kerbline.Content.Tracks;

/// <summary>Registers what the tracks offer the game by name.</summary>
public static class TrackContent
{
    /// <exception cref="DataFileException">A track's data file is broken.</exception>
    public static void Install()
    {
        Templates.Register("SnowMan", SnowMen.Template);
        _ = Track.All;
    }
}
