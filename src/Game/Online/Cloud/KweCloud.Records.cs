namespace Kerbline.Game.Online;

// Player records: a text, or a JSON object whose members are read one at a time or all together.
public sealed partial class KweCloud
{
    public void UploadStringData(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string dataTag,
        string stringData,
        int expireTimeSeconds
    )
    {
        var fields = Signed(uniqueUid, deviceUid).With("rk", dataTag).With("rv", stringData);
        Send(RequestCommand.UploadStringData, listener, Expiring(fields, expireTimeSeconds));
    }

    /// <summary>Merges the members of a JSON object into a player's record.</summary>
    public void UploadJsonData(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string dataTag,
        string jsonDataValue,
        int expireTimeSeconds
    )
    {
        var fields = Signed(uniqueUid, deviceUid).With("rk", dataTag).With("json", jsonDataValue);
        Send(RequestCommand.UploadJsonData, listener, Expiring(fields, expireTimeSeconds));
    }

    public void RequestStringData(Action<string?>? listener, string uniqueUid, string deviceUid, string dataTag) =>
        Send(RequestCommand.GetStringData, listener, Signed(uniqueUid, deviceUid).With("rk", dataTag));

    /// <summary>Reads one member of a record; <paramref name="uniqueUid"/> may list several players, comma-separated.</summary>
    public void RequestJsonData(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string dataTag,
        string jsonDataKey
    ) =>
        Send(
            RequestCommand.GetJsonData,
            listener,
            Signed(uniqueUid, deviceUid).With("rk", dataTag).With("sk", jsonDataKey)
        );

    /// <summary>Reads a whole record; <paramref name="uniqueUid"/> may list several players, comma-separated.</summary>
    public void RequestAllJsonData(Action<string?>? listener, string uniqueUid, string deviceUid, string dataTag) =>
        Send(RequestCommand.GetAllInnerJsonData, listener, Signed(uniqueUid, deviceUid).With("rk", dataTag));
}
