namespace Kerbline.Game.Events;

/// <summary>The flag that other players see beside this player's name.</summary>
public static class OwnCountry
{
    private const string NotLookedUp = "NONE";

    public static void LookUpIfMissing()
    {
        if (LocalDB.countryCode == NotLookedUp)
            LocalDB.checkCountryCode();
    }

    /// <summary>Looks the country up while it is unknown, and puts a known one into the player's online profile.</summary>
    public static void checkMyCountryCode()
    {
        string stored = LocalDB.countryCode;
        if ((XGlobal.instance.globalCountry?.Name ?? "").StartsWith(stored, StringComparison.Ordinal))
        {
            LocalDB.checkCountryCode();
            return;
        }
        if (XGlobal.instance.myselfPlayer is not { } me || me.countryCode == stored)
            return;

        me.countryCode = stored;
        if (stored != NotLookedUp)
            me.saveAllUserInfo();
    }
}
