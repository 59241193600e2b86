/*
 * Keeps one random id and a signed-in flag in a small JSON file, and answers account questions
 * from them together with the configured name, picture and friends. The constructor reads the
 * state once; after that SetSignedIn replaces it in memory and rewrites the file.
 */
namespace Kerbline.Services.Sdk;

/// <summary>The stand-in for a social account: a profile that lives in the data folder.</summary>
internal sealed class LocalProfile
{
    private const string FileName = "profile.json";

    private readonly string _path;
    private readonly ServiceSettings.ProfileSettings _settings;
    private State _state;

    public LocalProfile(string folder, ServiceSettings.ProfileSettings settings)
    {
        _settings = settings;
        _path = Path.Combine(folder, FileName);
        // Nothing here writes a new id until SetSignedIn is called, so until then it lives in
        // memory alone.
        _state =
            OwnFile.ReadWritten<State>(folder, FileName, "A new profile takes the place of a faulty one.")
            ?? new(Guid.NewGuid().ToString("N"), false);
    }

    public bool IsSignedIn => _state.SignedIn;

    public string Me
    {
        get
        {
            if (!IsSignedIn)
                return "";
            var me = new JsonObject { ["id"] = _state.Id, ["picture"] = _settings.Picture };
            if (_settings.Name != "")
                me["name"] = _settings.Name;
            return Json.Write(me);
        }
    }

    public string Friends =>
        IsSignedIn
            ? Json.Write(new JsonArray([.. _settings.Friends.Select(id => new JsonObject { ["id"] = id })]))
            : "";

    public void SetSignedIn(bool signedIn)
    {
        // Memory changes before the disk, so the new state holds for this run even when the write
        // fails.
        _state = _state with { SignedIn = signedIn };
        string text = Json.Write(new JsonObject { ["id"] = _state.Id, ["signedIn"] = signedIn });
        Disk.Try("The profile could not be saved:", () => WholeFile.Write(_path, text));
    }

    private sealed record State(string Id, bool SignedIn);
}
