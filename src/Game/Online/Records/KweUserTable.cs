using System.Text.Json.Nodes;
using Member = Kerbline.Game.Core.XGlobal.ParseUserData;

namespace Kerbline.Game.Online;

/// <summary>A player's online profile.</summary>
public sealed class KweUserTable(string uid = "")
{
    public string fbUid = "";
    public string name = "";
    public string avatarUrl = "";
    public int defAvatar;
    public string country = "";
    public List<string>? friendList;

    /// <summary>The player's score on the leaderboard that this record was read from.</summary>
    public int rankScore;
    public bool subscribed;
    public string uid = uid;

    public static KweUserTable createUserTableByUid(string userId) => new(userId);

    /// <summary>
    /// The local player's record from the login reply. A failed server is flagged, and the player told once: a retry on
    /// a server already known to be down has been told of by whoever asked for it.
    /// </summary>
    public static KweUserTable? createMyselfUserTable(string? jsonData)
    {
        bool knownDown = XGlobal.serverCrashed;
        if (StoreReply.TakeLoginUid(jsonData) is { } uid)
            return new(uid);
        if (StoreReply.ServerFailed(jsonData) && !knownDown)
            TipManager.showTip(TipManager.TipMode.EventServerCrashed);
        return null;
    }

    /// <summary>One record for each entry of a leaderboard reply, in rank order.</summary>
    public static List<KweUserTable>? createUserTableListByRankScore(string? jsonData) =>
        StoreReply
            .ByPlayer(jsonData)
            ?.Select(entry =>
                StoreReply.Integer(entry.Value) is { } score ? new KweUserTable(entry.Uid) { rankScore = score } : null
            )
            .OfType<KweUserTable>()
            .ToList();

    public static List<KweUserTable>? createUserTableListByUserData(string? jsonData)
    {
        var tables = StoreReply
            .ByPlayer(jsonData)
            ?.Where(entry => entry.Value is JsonObject)
            .Select(entry => new KweUserTable(entry.Uid))
            .ToList();
        setUserTableListByUserData(tables, jsonData);
        return tables;
    }

    /// <summary>Fills each record from what a read of several players holds for its uid.</summary>
    public static void setUserTableListByUserData(List<KweUserTable>? tableList, string? jsonData)
    {
        if (StoreReply.Data(jsonData) is JsonObject players)
            tableList?.ForEach(table => table.setUserData(table.uid, players[table.uid]));
    }

    /// <summary>A copy for lists and cards: without the social id, the built-in avatar and the friends.</summary>
    public static KweUserTable? cloneUserTable(KweUserTable? table) =>
        table is null
            ? null
            : new(table.uid)
            {
                name = table.name,
                avatarUrl = table.avatarUrl,
                country = table.country,
                rankScore = table.rankScore,
                subscribed = table.subscribed,
            };

    public void updateUserData(string? jsonData) => setUserData(uid, StoreReply.Of(uid, jsonData));

    /// <summary>Takes the members that are present; the others keep their values.</summary>
    public void setUserData(string? userId, JsonNode? userObj)
    {
        if (string.IsNullOrEmpty(userId) || userObj is not JsonObject record)
            return;
        uid = userId;
        fbUid = record.Text(Member.fbUid) ?? fbUid;
        name = record.Text(Member.name) ?? name;
        avatarUrl = record.Text(Member.avatarUrl) ?? avatarUrl;
        country = record.Text(Member.country) ?? country;
        if (record.Text(Member.defAvatar) is not null)
            defAvatar = record.Int(Member.defAvatar) ?? 0;
        if (record.Text(Member.subscribed) is not null)
            subscribed = record.Int(Member.subscribed) > 0;
        if (record.Text(Member.friendList) is var friends && RecordJson.IsReal(friends))
            friendList = [.. friends.Split(',')];
    }

    public void addUniqueFriend(string? friendUid)
    {
        if (friendUid is null || friendList?.Contains(friendUid) != true)
            addFriend(friendUid);
    }

    public void addFriend(string? friendUid)
    {
        friendList ??= [];
        if (RecordJson.IsReal(friendUid))
            friendList.Add(friendUid);
    }

    /// <summary>Only the local player's profile is ever saved, so two of its members come from the save store.</summary>
    public string getUserTableAllJsonData() =>
        RecordJson.Write(
            (Member.fbUid, fbUid),
            (Member.name, name),
            (Member.avatarUrl, avatarUrl),
            (Member.country, country),
            (Member.subscribed, LocalDB.subscribed),
            (Member.defAvatar, LocalDB.defAvatarIdx),
            (Member.friendList, friendList)
        );

    public string getUserTableFriendListJsonData() => RecordJson.Write((Member.friendList, friendList));

    public string getUseSubscribedInfoJsonData() => RecordJson.Write((Member.subscribed, LocalDB.subscribed));
}
