namespace Kerbline.Platform.Net;

/// <summary>Where the outside services are. An empty address is a service that does not exist.</summary>
public sealed record Endpoints
{
    /// <summary>Set by the host before the game starts.</summary>
    public static Endpoints Current { get; set; } = new();

    /// <summary>The application-data store: player records, leaderboards and recorded runs.</summary>
    public string DataStore { get; init; } = "";

    /// <summary>The word that requests to the data store are signed with.</summary>
    public string SigningWord { get; init; } = "";

    public string Statistics { get; init; } = "";
    public string CountryLookup { get; init; } = "";
    public string AddressLookup { get; init; } = "";
    public string TestPicture { get; init; } = "";

    // Pages for the player's browser.
    public string StorePage { get; init; } = "";
    public string SocialPage { get; init; } = "";
    public string TermsPage { get; init; } = "";
    public string PrivacyPage { get; init; } = "";
}
