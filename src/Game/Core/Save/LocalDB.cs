namespace Kerbline.Game.Core;

/// <summary>
/// The save store: everything the game keeps between runs. Values are read straight from the preferences and every
/// update writes its key at once; <see cref="save"/> makes them durable. The few values that may differ from their
/// key for a while are fields, loaded by <see cref="init"/>.
/// </summary>
public static partial class LocalDB
{
    /// <summary>
    /// Balances and car prices are held as the real amount plus this offset. It is small because they are single
    /// precision, which holds whole numbers exactly only up to about sixteen million.
    /// </summary>
    public const int SALT = -1733;

    public enum ControlMode
    {
        Touch,
        Tilt,
    }

    /// <summary>The slots of a car that take a body modification.</summary>
    public enum UpStateCar
    {
        COLOR,
        TAIL,
        WHEEL,
        Hood,
        BumpersF,
        BumpersR,
        Exhaust,
        SideSkirts,
        Decal,
    }

    public static void clear() => Preferences.Clear();

    public static bool intToBool(int value) => value > 0;

    public static int boolToInt(bool value) => value ? 1 : 0;

    /// <summary>Reports an analytics event once in the life of the save. The id is itself the key of its mark.</summary>
    public static void trackUmengFirstEvent(string eventId)
    {
        if (Preferences.GetInt(eventId, -1) >= 0)
            return;
        Preferences.SetInt(eventId, 1);
        TolmSdk.Instance.UM_onEvent(eventId);
        XGlobal.TrackEvent_Firebase(eventId);
    }

    private static void AddNotBelowZero(SaveKey<int> counter, int addNum) =>
        counter.Value = (int)Math.Clamp((long)counter.Value + addNum, 0, int.MaxValue);
}
