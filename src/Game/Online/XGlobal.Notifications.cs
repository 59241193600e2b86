/*
 * Gives game code static access to notifications by passing each request unchanged to
 * TolmSdk.Instance, which calls the native method. Nothing is checked or returned here, and a
 * request made before the SDK is bound is dropped.
 */
namespace Kerbline.Game.Core;

// Notifications, scheduled through the SDK.
public partial class XGlobal
{
    public static void PushNotification(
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
        TolmSdk.Instance.PushNotification(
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
    /// Neighbouring parameters share types, so swapped arguments would still compile; keep the
    /// order the same as in TolmSdk.
    /// </summary>
    public static void PushLocalNotification(
        string key,
        string title,
        string content,
        int pushTime,
        int interval,
        bool useSound,
        string? soundName,
        string? userInfo
    ) => TolmSdk.Instance.PushLocalNotification(key, title, content, pushTime, interval, useSound, soundName, userInfo);
}
