/*
 * Takes in the publisher's text, stores it if it is newer, and spreads its contents over the
 * promotion addresses, the event images and the video gift. requestExtraData waits, reads the SDK,
 * waits again and hands over to initExtraDataServerResult, which can also be called directly with
 * a text. That method lets TakeInExtraData choose between the given text and the SDK's, then
 * answers the queued callbacks. The video gift is judged against serverTime, so the result depends
 * on the clock as it stands at that moment.
 */
using System.Text.Json.Nodes;

namespace Kerbline.Game.Core;

// The extra data is one JSON text from the publisher: event schedule, promotions, video gift. The newest is kept.
public static partial class LocalDB
{
    /// <summary>
    /// A text without a version counts as -1, so it cannot displace a kept version of 0 or more.
    /// </summary>
    private const int NoVersion = -1;

    private static Action<string>? getExtraDataCallBack;

    public static bool extraDataGetted { get; private set; }
    public static string extraData => GAME_EXTRA_DATA.Value;
    public static string promotionUrl => CROSS_PROMOTION_URL.Value;
    public static string promotionImgUrl => CROSS_PROMOTION_IMG_URL.Value;
    public static string Event1SaleImg { get; private set; } = "";
    public static string Event2SaleImg { get; private set; } = "";
    public static string Event3SaleImg { get; private set; } = "";

    public static int getExtraDataVersion() => GAME_EXTRA_DATA_VERSION.Value;

    public static void updateExtraDataVersion(int version) => GAME_EXTRA_DATA_VERSION.Value = version;

    public static void updatePromotionUrl(string url) => CROSS_PROMOTION_URL.Value = url;

    public static void updatePromotionImgUrl(string url) => CROSS_PROMOTION_IMG_URL.Value = url;

    /// <summary>Reads the SDK's text after the first delay and takes it in after the second.</summary>
    public static void requestExtraData(Action<string> callBack, float delay1Time, float delay2Time)
    {
        // Requests may overlap, and none of them may lose its answer: the first of a run also generates the rivals.
        getExtraDataCallBack += callBack;
        DelayInvoke.delayDo(
            () =>
            {
                var text = TolmSdk.Instance.GetExtraData();
                DelayInvoke.delayDo(
                    () => initExtraDataServerResult(string.IsNullOrEmpty(text) ? extraData : text),
                    delay2Time
                );
            },
            delay1Time
        );
    }

    /// <summary>Takes in a text, then answers whoever waits with the text that is kept.</summary>
    public static void initExtraDataServerResult(string? serverData)
    {
        TakeInExtraData(string.IsNullOrEmpty(serverData) ? TolmSdk.Instance.GetExtraData() ?? "" : serverData);
        // The queue is emptied before it is run, so a callback that makes a new request joins a
        // fresh queue instead of being wiped. A text that fails to parse still leads here, and the
        // callers then receive the kept one.
        var waiting = getExtraDataCallBack;
        getExtraDataCallBack = null;
        waiting?.Invoke(extraData);
    }

    /// <summary>Makes the campaign the current video gift, if it is running at the server's time.</summary>
    public static void AnalyticalVideoGiftData(JsonObject? data)
    {
        // Neither a missing campaign nor one outside its dates clears the gift already set; a
        // format or overflow error does, in the catch below.
        if (data == null)
            return;
        try
        {
            var (start, finish) = (CleanText(data, "StartTime") ?? "", CleanText(data, "FinishTime") ?? "");
            if (
                serverTime <= XUtils.Tools.convertDateTimeToSecond(start)
                || serverTime >= XUtils.Tools.convertDateTimeToSecond(finish)
            )
                return;
            var gift = new XGlobal.VideoGift
            {
                videoGiftStartTime = start,
                videoGiftEndTime = finish,
                videoGiftId = CleanText(data, "id") ?? "",
                totalCount = data.Int("count") ?? 0,
                imgUrl = CleanText(data, "img") ?? "",
                goodsList = [.. data.Objects("goods").Select(XGlobal.GoodsData.FromJson)],
            };
            // The stored count and pause are looked up under keys built from videoGiftId, so the
            // id must be set before this call.
            gift.InitState();
            XGlobal.instance.videoGift = gift;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            XGlobal.instance.videoGift = null;
            Log.Warning("AnalyticalVideoGiftData" + error);
        }
    }

    private static void TakeInExtraData(string text)
    {
        var data = Json.ParseObject(text);
        if (data == null && text.Length > 0)
        {
            LogManager.LogError("initExtraDataServerResult error, serverData: " + text);
            return;
        }

        var keptVersion = getExtraDataVersion();
        var version = VersionOf(data);
        if (
            version < keptVersion
            && TolmSdk.Instance.GetExtraData() is { } sdkText
            && Json.ParseObject(sdkText) is { } sdkData
        )
        {
            // The incoming text is outdated, so the promotions come from the SDK's text even if
            // that is outdated too. With 7 kept and 5 arriving, an SDK version 6 feeds the
            // promotions but is not stored.
            data = sdkData;
            if (VersionOf(sdkData) >= keptVersion)
                (version, text) = (VersionOf(sdkData), sdkText);
        }

        extraDataGetted |= version >= 0;
        if (version > keptVersion || extraData.Length == 0)
        {
            // Text and version are written together, because the next comparison judges the kept
            // text by this number.
            GAME_EXTRA_DATA.Value = text;
            updateExtraDataVersion(version);
        }
        ReadPromotions(data);
    }

    private static void ReadPromotions(JsonObject? data)
    {
        // A missing promotion member blanks its address, while a missing event image leaves the
        // last one standing. The images' property names double as JSON member names, so renaming
        // one changes what is read.
        updatePromotionImgUrl(CleanText(data, "PromotionImg") ?? "");
        updatePromotionUrl(CleanText(data, "PromotionUrl") ?? "");
        Event1SaleImg = CleanText(data, nameof(Event1SaleImg)) ?? Event1SaleImg;
        Event2SaleImg = CleanText(data, nameof(Event2SaleImg)) ?? Event2SaleImg;
        Event3SaleImg = CleanText(data, nameof(Event3SaleImg)) ?? Event3SaleImg;
        AnalyticalVideoGiftData(data.Object("VideoGift"));
    }

    private static int VersionOf(JsonObject? data) => data.Int("Version") ?? NoVersion;

    // Addresses arrive with their slashes escaped once too often.
    private static string? CleanText(JsonObject? data, string member) => data.Text(member)?.Replace("\\", "");
}
