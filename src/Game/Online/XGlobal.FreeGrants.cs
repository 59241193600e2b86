/*
 * Grants what a rewarded video pays for: money, a repair, a part or a trial car. Each method hands
 * showRewardAd or ShowUnlockVideo an action that runs only if the video is rewarded; none passes a
 * failure action, so a failed video changes nothing. Most actions store the choice in curFree
 * fields shared across XGlobal and then send a message. A new request replaces the pending one, so
 * only one offer can be open at a time.
 */
namespace Kerbline.Game.Core;

// What a watched video pays for. The garage applies a freed part when it receives the matching message.
public partial class XGlobal
{
    /// <summary>
    /// The XReadOnly figure includes LocalDB.SALT, which is taken off here to get the amount paid.
    /// </summary>
    public const int FreeVideoGold = XReadOnly.FREE_GOLD_NUM - LocalDB.SALT;
    public const int FreeVideoDiamonds = XReadOnly.FREE_DIAMOND_NUM - LocalDB.SALT;

    /// <summary>The analytics number for a bonus that came from a video.</summary>
    private const int VideoBonusTrigger = 6;

    /// <summary>
    /// Pairs each slot with its analytics name and the field that holds the freed index, so a new
    /// slot needs just one entry here.
    /// </summary>
    private static readonly Dictionary<LocalDB.UpStateCar, (string Name, Action<int> Store)> FreeModSlots = new()
    {
        [LocalDB.UpStateCar.WHEEL] = ("Wheel", idx => curFreeWheelIdx = idx),
        [LocalDB.UpStateCar.Hood] = ("Hood", idx => curFreeHOODIdx = idx),
        [LocalDB.UpStateCar.BumpersF] = ("BumpersF", idx => curFreeBumpersFIdx = idx),
        [LocalDB.UpStateCar.BumpersR] = ("BumpersR", idx => curFreeBumpersRIdx = idx),
        [LocalDB.UpStateCar.Exhaust] = ("Exhaust", idx => curFreeExhaustIdx = idx),
        [LocalDB.UpStateCar.SideSkirts] = ("SideSkirts", idx => curFreeSideSkirtsIdx = idx),
        [LocalDB.UpStateCar.Decal] = ("Decal", idx => curFreeDecalIdx = idx),
    };

    /// <summary>
    /// The coin timer starts inside the reward action, so a failed or withdrawn video leaves it
    /// untouched.
    /// </summary>
    public static void getFreeGold() =>
        OfferFreeMoney(() =>
        {
            LocalDB.updateGold(FreeVideoGold);
            LocalDB.startFreeCoinTime();
        });

    public static void getFreeDiamond() =>
        OfferFreeMoney(() =>
        {
            LocalDB.updateDiamond(FreeVideoDiamonds);
            LocalDB.startFreeDiamondTime();
        });

    /// <summary>
    /// The repair count is updated before the message goes out, so a receiver that reads it sees
    /// the new value.
    /// </summary>
    public static void getFreeRepair(int carIdx) =>
        showRewardAd(() =>
        {
            LocalDB.updateDynamicMaintainGuideState(false);
            LocalDB.updateFreeRepairCount(1);
            MsgFacade.sendMsg(MsgType.MaintainCarComplete, carIdx);
            TrackEvent_Firebase("VideoBtn_Repair_Success", null);
            TrackEvent_Orv("VideoBtn", "Repair", "Success");
        });

    /// <summary>
    /// The colour index goes into curFreePartsIdx, not into a field of its own. The video is
    /// offered through both SDKs, and the first reward completes the request.
    /// </summary>
    public static void getFreeColor(int carIdx, int colorIdx) =>
        ShowUnlockVideo(
            ApplovinAdManager.PaintUnlock,
            () =>
            {
                (curFreeModCarIdx, curFreePartsIdx) = (carIdx, colorIdx);
                // The message carries no indexes, so the fields must be set before it is sent.
                MsgFacade.sendMsg(MsgType.GetFreeColorSuccess);
                TolmSdk.Instance.UM_onEvent("VideoBtn_Paint_Unlock", "Success");
                TrackEvent_Orv("VideoBtn", "Paint_Unlock", "Success");
            }
        );

    /// <summary>
    /// Writes the same curFreeWheelIdx as getFreeMod does for the WHEEL slot, but announces it with
    /// a different message.
    /// </summary>
    public static void getFreeWheel(int carIdx, int wheelIdx) =>
        ShowUnlockVideo(
            ApplovinAdManager.WheelUnlock,
            () =>
            {
                (curFreeModCarIdx, curFreeWheelIdx) = (carIdx, wheelIdx);
                MsgFacade.sendMsg(MsgType.GetFreeWheelSuccess);
                TrackEvent_Orv("VideoBtn", "Wheel_Unlock", "Success");
            }
        );

    public static void getFreeTail(int carIdx, int tailIdx) =>
        showRewardAd(() =>
        {
            (curFreeModCarIdx, curFreeTailIdx) = (carIdx, tailIdx);
            MsgFacade.sendMsg(MsgType.GetFreeTailSuccess);
            TrackUnlock("Tail");
        });

    /// <summary>What analytics calls a slot that <see cref="getFreeMod"/> serves; null for any other.</summary>
    public static string? FreeModName(LocalDB.UpStateCar slot) => FreeModSlots.GetValueOrDefault(slot).Name;

    /// <summary>
    /// For Hood and index 3, the action sets curFreeHOODIdx to 3, stores the car, sends the message
    /// and tracks the unlock as "Hood".
    /// </summary>
    public static void getFreeMod(int carIdx, int modIdx, LocalDB.UpStateCar upState) =>
        showRewardAd(() =>
        {
            if (FreeModSlots.TryGetValue(upState, out var slot))
                slot.Store(modIdx);
            curFreeModCarIdx = carIdx;
            // One message serves all the slots in the table, so it carries the slot to show which
            // field to read.
            MsgFacade.sendMsg(MsgType.GetFreeModSuccess, upState);
            TrackUnlock(slot.Name);
        });

    public static void getFreeTrialCar(int carIdx) =>
        showRewardAd(() =>
        {
            curFreeTrialCarIdx = carIdx;
            MsgFacade.sendMsg(MsgType.GetFreeTrialCarSuccess);
        });

    /// <summary>Analytics counts diamonds as gold, and both grants are worth the same.</summary>
    private static void OfferFreeMoney(Action pay) =>
        showRewardAd(() =>
        {
            TolmSdk.Instance.UM_bonus("Gold", FreeVideoGold, 1, VideoBonusTrigger);
            pay();
            // Sent after pay, so that displays refreshed by it show the new balance.
            MsgFacade.sendMsg(MsgType.UpdateNums);
            MsgFacade.sendMsg(MsgType.GetFreeMoneySuccess);
        });

    /// <summary>
    /// The two streams use different event names: "Tail" gives "VideoBtn_Tail_Unlock_Success" for
    /// Firebase and "VideoBtn_Tail_Unlock" with "Success" for the other.
    /// </summary>
    private static void TrackUnlock(string? part)
    {
        TrackEvent_Firebase($"VideoBtn_{part}_Unlock_Success", null);
        TolmSdk.Instance.UM_onEvent($"VideoBtn_{part}_Unlock", "Success");
    }
}
