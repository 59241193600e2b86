namespace Kerbline.Game.Online;

/// <summary>What the online screens say of a server that has given them nothing to show.</summary>
public static class ServerWords
{
    /// <summary>That it cannot be reached; or, when all it sent last is what the game cannot read, that it cannot be read.</summary>
    public static string Unavailable =>
        XGlobal.serverUnreadable ? "tips.serverUnreadable.text" : "tips.serverDown.text";

    /// <summary>
    /// Says on a panel, in its "Title" and "Text", that the server's answer is on its way, or else that it is not to be
    /// had and why.
    /// </summary>
    public static void ShowOn(Node panel, bool waiting)
    {
        panel.Child<Label>("Title").Term = waiting ? "events.connecting" : "tips.serverDown.title";
        panel.SetActive("Text", !waiting);
        panel.Child<Label>("Text").Term = Unavailable;
    }
}
