/*
 * Uploads a player's file under a name and asks for the address of a stored one. Both build on the
 * Signed form and go out through Send, which takes the bytes beside the text fields.
 */
namespace Kerbline.Game.Online;

// Recorded runs, stored as files under a name.
public sealed partial class KweCloud
{
    public void UploadUserFile(
        Action<string?>? listener,
        string uniqueUid,
        string deviceUid,
        string fileNameTag,
        byte[] fileBytes,
        int expireSeconds
    )
    {
        // The expiry is sent as given, even when zero or negative, whereas records and scores
        // leave it out through Expiring.
        var fields = Signed(uniqueUid, deviceUid).With("file_name", fileNameTag).With("expire", expireSeconds);
        Send(RequestCommand.UploadFile, listener, fields, fileBytes);
    }

    public void RequestUserFileUrl(Action<string?>? listener, string uniqueUid, string deviceUid, string fileNameTag) =>
        Send(RequestCommand.GetFileUrl, listener, Signed(uniqueUid, deviceUid).With("file_name", fileNameTag));
}
