/*
 * Reads a player's record out of a reply by way of setRevengeData, grows its list of uids in
 * memory only, and writes tag and list back as JSON.
 */
using System.Text.Json.Nodes;
using Member = Kerbline.Game.Core.XGlobal.ParseRevengeData;

namespace Kerbline.Game.Online;

/// <summary>The players who beat this player in one event.</summary>
public sealed class KweRevengeTable(string uid = "", string dataTag = "")
{
    public string dataTag = dataTag;

    /// <summary>Their uids. An empty stored list reads as one empty uid, which readers skip.</summary>
    public List<string>? revengeList;
    public string uid = uid;

    public static KweRevengeTable createRevengeTableByUid(string userId, string rankTag) => new(userId, rankTag);

    public static KweRevengeTable? createRevengeTable(string userId, string rankTag, string? jsonData)
    {
        // Null for an empty uid, an unsuccessful reply, or one with no entry for this player.
        if (StoreReply.Of(userId, jsonData) is not { } record)
            return null;
        var table = new KweRevengeTable();
        table.setRevengeData(userId, rankTag, record);
        return table;
    }

    public void setRevengeData(string? userId, string rankTag, JsonNode? revengeObj)
    {
        if (string.IsNullOrEmpty(userId) || revengeObj is null)
            return;
        (uid, dataTag) = (userId, rankTag);
        // A record without the list keeps the earlier one, while "a,b" replaces it with two uids.
        if ((revengeObj as JsonObject)?.Text(Member.revengeList) is { } uids)
            revengeList = [.. uids.Split(',')];
    }

    public void addUniqueRevenger(string revengerUid)
    {
        // With no list yet, the test compares null with true, so the uid is added and addRevenger
        // creates the list.
        if (revengeList?.Contains(revengerUid) != true)
            addRevenger(revengerUid);
    }

    public void addRevenger(string revengerUid) => (revengeList ??= []).Add(revengerUid);

    public string getRevengeTableJsonData() =>
        RecordJson.Write((Member.dataTag, dataTag), (Member.revengeList, revengeList));
}
