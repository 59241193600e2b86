namespace Kerbline.Services.Sdk;

/// <summary>The stand-in for a social account: a profile that lives in the data folder.</summary>
sealed class LocalProfile
{
    const string FileName = "profile.json";

    readonly string path;
    readonly ServiceSettings.ProfileSettings settings;
    State state;

    public LocalProfile(string folder, ServiceSettings.ProfileSettings settings)
    {
        this.settings = settings;
        path = Path.Combine(folder, FileName);
        state =
            OwnFile.Read(folder, FileName, text => DataFile.Parse<State>(FileName, text), Log.Error)
            ?? new(Guid.NewGuid().ToString("N"), false);
    }

    public bool IsSignedIn => state.SignedIn;

    public string Me
    {
        get
        {
            if (!IsSignedIn)
                return "";
            var me = new JsonObject { ["id"] = state.Id, ["picture"] = settings.Picture };
            if (settings.Name != "")
                me["name"] = settings.Name;
            return Json.Write(me);
        }
    }

    public string Friends =>
        IsSignedIn ? Json.Write(new JsonArray([.. settings.Friends.Select(id => new JsonObject { ["id"] = id })])) : "";

    public void SetSignedIn(bool signedIn)
    {
        state = state with { SignedIn = signedIn };
        try
        {
            File.WriteAllText(path, Json.Write(new JsonObject { ["id"] = state.Id, ["signedIn"] = signedIn }));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error("The profile could not be saved:", error);
        }
    }

    sealed record State(string Id, bool SignedIn);
}
