using System.Text.Json.Nodes;
using Member = Kerbline.Game.Core.XGlobal.ParseEventData;

namespace Kerbline.Game.Online;

/// <summary>A player's row in one event: the car raced, the time, the recorded run, likes and score.</summary>
public sealed class KweEventTable(string uid = "", string dataTag = "")
{
    public string dataTag = dataTag;
    public string carName = "";

    /// <summary>The race time in milliseconds.</summary>
    public int time;
    public int accLv;
    public int handleLv;
    public int topSpdLv;
    public int nosSpdLv;
    public int colorIdx;
    public int tailIdx;
    public int wheelIdx;

    /// <summary>The address of the recorded run.</summary>
    public string trackFile = "";
    public int likeNum;
    public int score;
    public string uid = uid;

    public static KweEventTable createEventTableByUid(string userId, string eventTag) => new(userId, eventTag);

    public static KweEventTable? createEventTable(string userId, string eventTag, string? jsonData) =>
        StoreReply.Of(userId, jsonData) is { } row ? Read(userId, eventTag, row) : null;

    public static List<KweEventTable>? createEventTableList(string eventTag, string? jsonData) =>
        StoreReply
            .ByPlayer(jsonData)
            ?.Where(entry => entry.Value is JsonObject)
            .Select(entry => Read(entry.Uid, eventTag, entry.Value))
            .ToList();

    /// <summary>Gives each row the like count that a read of "likeNum" holds for its uid.</summary>
    public static void updateEventTableListLikeNum(List<KweEventTable>? tableList, string? jsonData)
    {
        if (StoreReply.Data(jsonData) is JsonObject likes)
            tableList?.ForEach(table => table.likeNum = Invariant.Int(likes.Text(table.uid)) ?? table.likeNum);
    }

    public static KweEventTable? cloneEventTable(KweEventTable? table) => (KweEventTable?)table?.MemberwiseClone();

    public void updateEventData(string eventTag, string? jsonData) =>
        setEventData(uid, eventTag, StoreReply.Of(uid, jsonData) as JsonObject);

    /// <summary>Takes the members that are present and readable; the others keep their values.</summary>
    public void setEventData(string? userId, string eventTag, JsonNode? eventObj)
    {
        if (string.IsNullOrEmpty(userId) || eventObj is null)
            return;
        (uid, dataTag) = (userId, eventTag);
        if (eventObj is not JsonObject row)
            return;

        carName = row.Text(Member.carName) ?? carName;
        time = Math.Max(1, row.Int(Member.time) ?? time);
        accLv = Level(Member.accLv) ?? accLv;
        handleLv = Level(Member.handleLv) ?? handleLv;
        topSpdLv = Level(Member.topSpdLv) ?? topSpdLv;
        nosSpdLv = Level(Member.nosSpdLv) ?? nosSpdLv;
        colorIdx = row.Int(Member.colorIdx) ?? colorIdx;
        tailIdx = row.Int(Member.tailIdx) ?? tailIdx;
        wheelIdx = row.Int(Member.wheelIdx) ?? wheelIdx;
        trackFile = row.Text(Member.trackFile) ?? trackFile;
        likeNum = row.Int(Member.likeNum) ?? likeNum;
        score = row.Int(Member.score) ?? score;

        int? Level(Member member) => row.Int(member) is { } level ? WithinCar(level) : null;
    }

    public string getEventTableAllJsonData()
    {
        List<(Enum, object?)> members =
        [
            (Member.dataTag, dataTag),
            (Member.carName, carName),
            (Member.time, time),
            (Member.accLv, WithinCar(accLv)),
            (Member.handleLv, WithinCar(handleLv)),
            (Member.topSpdLv, WithinCar(topSpdLv)),
            (Member.nosSpdLv, WithinCar(nosSpdLv)),
            (Member.colorIdx, colorIdx),
            (Member.tailIdx, tailIdx),
            (Member.wheelIdx, wheelIdx),
            (Member.trackFile, trackFile),
        ];
        // The player's own save leaves the likes alone: others may have added some since the row was read.
        if (uid != XGlobal.instance.myselfPlayer?.uid)
            members.Add((Member.likeNum, likeNum));
        members.Add((Member.score, score));
        return RecordJson.Write(members);
    }

    public string getEventTableLikeNumJsonData() => RecordJson.Write((Member.likeNum, likeNum));

    /// <summary>A like from another player. The store adds one to its own count, whatever count comes with it.</summary>
    public string getEventTableNextLikeJsonData() => RecordJson.Write((Member.likeNum, likeNum + 1));

    public string getEventTableTrackFileJsonData() => RecordJson.Write((Member.trackFile, trackFile));

    private static KweEventTable Read(string userId, string eventTag, JsonNode? row)
    {
        var table = new KweEventTable();
        table.setEventData(userId, eventTag, row);
        return table;
    }

    private int WithinCar(int level) =>
        Math.Clamp(level, 0, XGameConfigs.instance.cars[XGlobal.instance.getCarIdxByName(carName)].MaxLevel);
}
