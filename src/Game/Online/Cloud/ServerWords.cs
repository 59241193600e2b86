namespace Kerbline.Game.Online;

/// <summary>What the online screens say of a server that has given them nothing to show.</summary>
public static class ServerWords
{
    /// <summary>That it cannot be reached; or, when all it sent last is what the game cannot read, that it cannot be read.</summary>
    public static string Unavailable =>
        XGlobal.serverUnreadable ? "tips.serverUnreadable.text" : "tips.serverDown.text";
}
