namespace Kerbline.Game.Events;

public static class PlayerLists
{
    /// <summary>Removes the first player with a uid from a list, and returns them.</summary>
    public static ParsePlayer? TakeOut(this List<ParsePlayer> players, string uid) =>
        players.Find(player => player.uid == uid) is { } found && players.Remove(found) ? found : null;
}
