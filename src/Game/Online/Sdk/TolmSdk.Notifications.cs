/*
 * Hands notification requests to the native SDK in one step through Call. No result comes back, so
 * a caller can't tell whether anything was scheduled, and before Init has bound the native class a
 * request is silently dropped.
 */
namespace Kerbline.Game.Online;

// Notifications that the SDK schedules, from a server or on the device.
public sealed partial class TolmSdk
{
    public void PushNotification(
        string key,
        string title,
        string content,
        int pushTime,
        bool localTimeZone,
        string? fbIds,
        string? uuids,
        string? topics,
        int iosBadge,
        bool useSound,
        string? soundName,
        string? userInfo
    ) =>
        Call(
            "pushMessage",
            key,
            title,
            content,
            pushTime,
            localTimeZone,
            fbIds,
            uuids,
            topics,
            iosBadge,
            useSound,
            soundName,
            userInfo
        );

    /// <summary>
    /// The native method receives these values by position, so their order here must stay as it is.
    /// </summary>
    public void PushLocalNotification(
        string key,
        string title,
        string content,
        int pushTime,
        int interval,
        bool useSound,
        string? soundName,
        string? userInfo
    ) => Call("pushLocalMessage", key, title, content, pushTime, interval, useSound, soundName, userInfo);

    /// <summary>
    /// Returns a constant empty JSON object without asking the SDK, so it parses but holds no
    /// fields.
    /// </summary>
    public string GetPushData() => "{}";
}
