/*
 * Holds reward lists until they are paid and shows the oldest on the claim panel.
 * setClaimRewardTip queues a list and builds its rows; onClaimReward pays it once, ClaimDoubled
 * pays it double after a video, and both then call setClaimRewardTip again for the next one. A
 * list in goodsDataList is still unpaid, so it must be dequeued exactly when it is granted.
 * Quitting or destroying the manager pays whatever is left.
 */
using static Kerbline.Game.Core.XGlobal;

namespace Kerbline.Game.Menus;

// The queue of reward lists, and the panel on which the oldest is claimed.
public sealed partial class TipManager
{
    private const string RowPool = "GoodsReward";
    private const int RowPoolSize = 3;
    private const int FlyingPieces = 10;

    private readonly Queue<GoodsData[]> goodsDataList = [];
    /// <summary>
    /// Each row stays paired with its goods, so that the flying coins can start from the place
    /// where the amount was shown.
    /// </summary>
    private readonly List<(GoodsData Goods, Node Row)> rewardTransList = [];
    /// <summary>
    /// This and normalAction belong to the panel and not to one list: a later call may replace them
    /// while older lists still wait.
    /// </summary>
    private Action? freeDoublSuccessAction;
    private Action? normalAction;

    /// <summary>Queues a list, if one is given, and shows the oldest. One without money in it is claimed at once.</summary>
    public void setClaimRewardTip(
        bool show,
        IEnumerable<GoodsData>? goodsList = null,
        bool freeDouble = false,
        Action? doubleAction = null,
        Action? afterClaim = null
    )
    {
        // The copy gives each list an array of its own, which ClaimDoubled later recognises by
        // reference.
        if (show && goodsList is not null)
            goodsDataList.Enqueue([.. goodsList]);
        // With an empty queue a request to show becomes a request to hide, which is how the panel
        // closes after the last claim.
        show &= goodsDataList.Count > 0;
        freeDoubleRewardBtn.SetActive(show && freeDouble && TolmSdk.Instance.HasRewardAd());
        SetPanel(claimRewardTip, show);
        if (!show)
            return;

        BuildRows(goodsDataList.Peek());
        if (freeDouble)
            freeDoublSuccessAction = doubleAction;
        // A call without an action keeps the earlier one, so showing the panel again does not lose
        // it.
        normalAction = afterClaim ?? normalAction;
        // onClaimReward comes back to this method for the next list, so several lists without rows
        // are worked off in one go.
        if (rewardTransList.Count == 0)
            onClaimReward();
    }

    // What waits here is the player's already: its mail has been deleted, its code used or its price paid.
    protected override void OnQuit() => GrantAllWaiting();

    /// <summary>
    /// If OnQuit has run before, the queue is empty and this pays nothing more.
    /// </summary>
    protected override void OnDestroy() => GrantAllWaiting();

    private static void Launch(CoinsAnimationData[] flights)
    {
        foreach (CoinsAnimationData flight in flights)
            MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, flight);
    }

    private void BuildRows(GoodsData[] goodsList)
    {
        foreach (var (_, row) in rewardTransList)
            ObjectManager.Instance.ReturnObjectToPool(row);
        rewardTransList.Clear();

        // An amount of zero still gets a row, reading x0; a negative one gets none.
        foreach (GoodsData goods in goodsList.Where(goods => goods is { goodsType: GoodsType.Money, goodsNum: >= 0 }))
        {
            // Goods without a row are still paid, since payment goes by the list and not by the
            // rows.
            if (ObjectManager.Instance.GetObjectFromPool(RowPool, rewardPrefab, autoCreate: RowPoolSize) is not { } row)
                continue;

            row.SetParent(rewardPrefab.Parent);
            row.SetActive("Coins", goods.IsGold);
            row.SetActive("Diamonds", goods.IsDiamonds);
            row.Child<Image>("Coins/Icon").Sprite = Icons.GoldHeap(goods.goodsNum);
            row.Child<Image>("Diamonds/Icon").Sprite = Icons.DiamondHeap(goods.goodsNum);
            row.SetText("Text", $"x{goods.goodsNum}");
            rewardTransList.Add((goods, row));
        }
    }

    private CoinsAnimationData[] FlightsFromRows() =>
        [
            .. rewardTransList
                .Where(shown => shown.Goods.IsGold || shown.Goods.IsDiamonds)
                .Select(shown => new CoinsAnimationData(
                    shown.Goods.IsGold ? fly_type.Coin : fly_type.Gem,
                    shown.Row.Box.Center,
                    FlyingPieces
                )),
        ];

    private void GrantOldest()
    {
        // The list leaves the queue first: the actions may queue more, and must not find this one still unclaimed.
        GoodsData[] goodsList = goodsDataList.Dequeue();
        OneShot.Run(ref freeDoublSuccessAction);
        OneShot.Run(ref normalAction);
        // The goods are paid after the actions have run, and the save comes last to take in both.
        XGlobal.instance.claimGoodsReward(goodsList);
        LocalDB.save();
    }

    private void GrantAllWaiting()
    {
        while (goodsDataList.Count > 0)
            GrantOldest();
    }

    private void onClaimReward()
    {
        // Taken before anything is granted, because showing the next list returns these rows to
        // the pool and uses them anew.
        CoinsAnimationData[] flights = FlightsFromRows();
        setClaimRewardTip(false);
        if (goodsDataList.Count == 0)
            return;

        GrantOldest();
        Launch(flights);
        setClaimRewardTip(true);
        MsgFacade.sendMsg(MsgType.UpdateMailNoticeActivityState);
    }

    /// <summary>The list stays in the queue while the video plays, so that one left unfinished costs the player nothing.</summary>
    private void onClaimFreeDoubleReward()
    {
        CoinsAnimationData[] flights = FlightsFromRows();
        setClaimRewardTip(false);
        if (goodsDataList.TryPeek(out GoodsData[]? goodsList))
            showRewardAd(() => ClaimDoubled(goodsList, flights), OfferAgain);

        void OfferAgain() => this.OrNull()?.setClaimRewardTip(true, null, freeDouble: true, freeDoublSuccessAction);
    }

    private void ClaimDoubled(GoodsData[] goodsList, CoinsAnimationData[] flights)
    {
        // Arrays compare by reference, so this asks whether the very list the video was watched
        // for is still the oldest. If it was granted in the meantime, it is not paid again.
        if (!goodsDataList.TryPeek(out GoodsData[]? oldest) || oldest != goodsList)
            return;

        goodsDataList.Dequeue();
        statisticsRewardAdClick();
        if (freeDoublSuccessAction is not null)
        {
            OneShot.Run(ref freeDoublSuccessAction);
            TrackEvent_Orv("VideoBtn", "ClaimFreeDoubleReward", "Success");
            TolmSdk.Instance.UM_onEvent("VideoBtn_ClaimFreeDoubleReward", "Success");
        }
        XGlobal.instance.claimGoodsReward(goodsList, doubleReward: true);
        LocalDB.save();
        Launch(flights);
        // The manager may have been destroyed during the video. The payment above does not depend
        // on it; only the next panel does.
        this.OrNull()?.setClaimRewardTip(true);
    }
}
