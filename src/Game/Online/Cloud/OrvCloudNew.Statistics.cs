/*
 * Posts play statistics: the public methods pair a command with its own fields, and Track adds the
 * app and player ids and passes them to Send.
 */
namespace Kerbline.Game.Online;

// The statistics host: events, and the starts and ends of levels.
public sealed partial class OrvCloudNew
{
    public void TrackEvent(string event1, string event2, string event3, Action<string?>? listener) =>
        Track(RequestCommand.TrackEvent, listener, ("event1", event1), ("event2", event2), ("event3", event3));

    public void TrackLevel_Start(string level_id, string level_name, Action<string?>? listener) =>
        Track(RequestCommand.TrackLevel_Start, listener, ("level_id", level_id), ("level_name", level_name));

    public void TrackLevel_Success(string level_id, Action<string?>? listener) =>
        Track(RequestCommand.TrackLevel_Success, listener, ("level_id", level_id));

    public void TrackLevel_Failed(string level_id, Action<string?>? listener) =>
        Track(RequestCommand.TrackLevel_Failed, listener, ("level_id", level_id));

    /// <summary>
    /// Nothing is queued: with no statistics host set, or while the server is known to be down, the
    /// listener gets null at once and no request goes out.
    /// </summary>
    private void Track(RequestCommand command, Action<string?>? listener, params (string Name, string Value)[] details)
    {
        var fields = new FormFields { ["appid"] = appid, ["uid"] = GetUid() };
        foreach (var (name, value) in details)
            fields.With(name, value);
        // Given a null label, Send passes the reply on without logging it.
        Send(command, fields.WithVersion(), null, listener);
    }
}
