namespace Kerbline.Game.Online;

/// <summary>One online player: the local one, an opponent, a leaderboard entry or a generated stand-in.</summary>
public sealed partial class ParsePlayer(KweUserTable? table, int idx, bool isMe, bool revenge)
{
    /// <summary>The race time of a player who has set none, in milliseconds.</summary>
    public const int NoTime = 9_999_999;

    public static readonly DateTime maxOriginDate = new(2050, 1, 1);

    /// <summary>The player's position in the list that made it.</summary>
    public int index = idx;
    public bool isMe = isMe;

    /// <summary>The player was found through the revenge list.</summary>
    public bool isRevenge = revenge;
    public KweUserTable? userTable = table;
    public KweEventTable? eventTable;
    public KweRevengeTable? revengeTable;

    public string uid => userTable?.uid ?? "";

    // The store keeps no dates, so no row ever looks out of date.
    public DateTime eventObjCreatedAt => maxOriginDate;
    public DateTime eventObjUpdatedAt => maxOriginDate;
    public string fbUid
    {
        get => userTable?.fbUid ?? "";
        set => userTable?.fbUid = value;
    }
    public string name
    {
        get => userTable?.name ?? "";
        set => userTable?.name = value;
    }
    public string avatarUrl
    {
        get => userTable?.avatarUrl ?? "";
        set => userTable?.avatarUrl = value;
    }
    public int defAvatar
    {
        get => userTable?.defAvatar ?? 0;
        set => userTable?.defAvatar = value;
    }
    public string countryCode
    {
        get => userTable?.country ?? "";
        set => userTable?.country = value;
    }
    public bool subscribed
    {
        get => userTable?.subscribed ?? false;
        set => userTable?.subscribed = value;
    }
    public List<string>? friendList
    {
        get => userTable?.friendList;
        set => userTable?.friendList = value;
    }

    public string carName
    {
        get => eventTable?.carName ?? "";
        set => CurrentRow()?.carName = value;
    }
    public int time
    {
        get => eventTable?.time ?? NoTime;
        set => CurrentRow()?.time = value;
    }
    public int accLv
    {
        get => eventTable?.accLv ?? 0;
        set => CurrentRow()?.accLv = value;
    }
    public int handleLv
    {
        get => eventTable?.handleLv ?? 0;
        set => CurrentRow()?.handleLv = value;
    }
    public int topSpdLv
    {
        get => eventTable?.topSpdLv ?? 0;
        set => CurrentRow()?.topSpdLv = value;
    }
    public int nosSpdLv
    {
        get => eventTable?.nosSpdLv ?? 0;
        set => CurrentRow()?.nosSpdLv = value;
    }
    public int colorIdx
    {
        get => eventTable?.colorIdx ?? 0;
        set => CurrentRow()?.colorIdx = value;
    }
    public int tailIdx
    {
        get => eventTable?.tailIdx ?? 0;
        set => CurrentRow()?.tailIdx = value;
    }
    public int wheelIdx
    {
        get => eventTable?.wheelIdx ?? 0;
        set => CurrentRow()?.wheelIdx = value;
    }
    public int likeNum
    {
        get => eventTable?.likeNum ?? 0;
        set => CurrentRow()?.likeNum = value;
    }
    public int curEventScore
    {
        get => eventTable?.score ?? 0;
        set => CurrentRow()?.score = value;
    }
    public string trackFileUrl
    {
        get => eventTable?.trackFile ?? "";
        set => CurrentRow()?.trackFile = value;
    }

    public List<string>? revengeList
    {
        get
        {
            checkCurRevengeParseObj();
            return revengeTable?.revengeList;
        }
    }

    /// <summary>The rank tag of the betting race in betting mode, otherwise of the chosen event; empty without one.</summary>
    private static string CurrentTag =>
        XGlobal.eventCasino
            ? XGlobal.instance.casinoMatchList.ElementAtOrDefault(XGlobal.curCasinoIdx)?.newRankTag ?? ""
            : EventTag;

    /// <summary>The rank tag of the chosen event, which the revenge record follows even in betting mode.</summary>
    private static string EventTag => XGlobal.eventsMatchList.ElementAtOrDefault(XGlobal.curEventIdx)?.newRankTag ?? "";

    public static ParsePlayer? clonePlayer(ParsePlayer? player) =>
        player is null
            ? null
            : new(KweUserTable.cloneUserTable(player.userTable), 0, false, false)
            {
                eventTable = KweEventTable.cloneEventTable(player.eventTable),
            };

    /// <summary>Gives the local player a fresh row when the one held belongs to another event.</summary>
    public void checkCurEventParseObj()
    {
        if (isMe && CurrentTag is { Length: > 0 } tag && eventTable?.dataTag != XGlobal.EventTable + tag)
            eventTable = new(uid, XGlobal.EventTable + tag);
    }

    /// <summary>Gives the local player a fresh revenge record when the one held belongs to another event.</summary>
    public void checkCurRevengeParseObj()
    {
        if (isMe && EventTag is { Length: > 0 } tag && revengeTable?.dataTag != XGlobal.RevengeTable + tag)
            revengeTable = new(uid, XGlobal.RevengeTable + tag);
    }

    /// <summary>Takes the unique cloud uid from a login reply.</summary>
    /// <returns>Whether the login succeeded.</returns>
    public bool updateUid(string? jsonData)
    {
        if (StoreReply.TakeLoginUid(jsonData) is not { } assigned)
            return false;
        userTable?.uid = assigned;
        eventTable?.uid = assigned;
        revengeTable?.uid = assigned;
        return true;
    }

    public void addRevengePlayer(string revengerUid) => revengeTable?.addUniqueRevenger(revengerUid);

    public void removeRevengePlayer(string revengerUid) => revengeTable?.revengeList?.Remove(revengerUid);

    public void addToFriendList(string uid) => userTable?.addUniqueFriend(uid);

    public void setEventTable(KweEventTable? table) => eventTable = table;

    /// <summary>A like is given by setting <see cref="likeNum"/> and saving it.</summary>
    public void increaseLikeNum() { }

    private KweEventTable? CurrentRow()
    {
        checkCurEventParseObj();
        return eventTable;
    }
}
