namespace Kerbline.Game.Core;

// Gifts and mails are marked as taken under their own id, which comes from a server. An id that met one of the game's
// keys would overwrite progress ("Gold" would wipe the balance), so such ids are refused.
public static partial class LocalDB
{
    /// <summary>The version gift waits.</summary>
    public static bool hasVersionGift;

    public static bool hasReturnGift;

    /// <summary>The version of the running game.</summary>
    public static int nowVersionCode;

    /// <summary>The game was updated and has not yet set itself up for the new version.</summary>
    public static bool isNewUpdatedVersion => !VERSION_CODE.Value;

    public static bool isOutsideIdAllowed(string? id) =>
        !string.IsNullOrEmpty(id)
        && !Keys.Covers(id)
        && !id.EndsWith(EventScoreSuffix, StringComparison.Ordinal)
        && !SlotWords
            .Values.Concat(MissionKeyPrefixes())
            .Any(prefix => id.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>A refused id reads as marked, so that its goods can never be taken.</summary>
    public static bool isOutsideIdMarked(string id) => !isOutsideIdAllowed(id) || intToBool(Preferences.GetInt(id));

    public static void markOutsideId(string id, bool marked = true)
    {
        if (isOutsideIdAllowed(id))
            Preferences.SetInt(id, marked ? 1 : 0);
    }

    public static bool checkHasVersionGift()
    {
        nowVersionCode = Invariant.Int(TolmSdk.Instance.GetConfig(TolmSdk.CONFIG_KEY_VERSION_CODE)) ?? 0;
        return VERSION_CODE_NEW.Value < nowVersionCode;
    }

    /// <summary>False marks the running version's gift as taken; true does nothing.</summary>
    public static void updateVersionCode(bool state)
    {
        if (state)
            return;
        VERSION_CODE_NEW.Value = nowVersionCode;
        hasVersionGift = false;
    }

    public static void updateNewUpdatedVersion(bool newUpdate) => VERSION_CODE.Value = !newUpdate;

    public static void initReturnGiftInfo()
    {
        if (RETURN_GIFT_INFO.Exists)
            XGlobal.instance.requestReturnGift(RETURN_GIFT_INFO.Value);
        else
            ForgetReturnGift();
    }

    public static void saveReturnGiftInfo(string info) => RETURN_GIFT_INFO.Value = info;

    /// <summary>Marks the waiting return gift as claimed and forgets it.</summary>
    public static void deleteReturnGift()
    {
        if (XGlobal.returnGift is { } gift)
            markOutsideId(gift.giftID);
        ForgetReturnGift();
        RETURN_GIFT_INFO.Delete();
    }

    private static void ForgetReturnGift()
    {
        hasReturnGift = false;
        XGlobal.returnGift = null;
    }
}
