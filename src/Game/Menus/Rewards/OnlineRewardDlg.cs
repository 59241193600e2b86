/*
 * Pays out rewards for time played. A stage is an index shared by XGlobal.OnlineRewardTimes, the
 * flags in LocalDB and onlineRewards, so the three must keep the same order. updateContent redraws
 * the dialog from that stored state on show, after a claim and at a fixed interval of frames,
 * which lets it follow LocalDB.onlineTime while open. A click on ReceiveBtn claims the waiting
 * stages together through ClaimAll.
 */
namespace Kerbline.Game.Menus;

/// <summary>Four stages of rewards for the time played today.</summary>
public sealed partial class OnlineRewardDlg : BasePopupUI
{
    private const int FramesPerUpdate = 50;

    public readonly OnlineReward[] onlineRewards = XGameConfigs.instance.onlineRewards;

    private int temp;

    /// <summary>
    /// The last threshold stands for a full bar: if it is 1200 seconds, 300 seconds played fill a
    /// quarter. An empty list would throw here.
    /// </summary>
    private static float totalTime => XGlobal.OnlineRewardTimes[^1];
    private static IEnumerable<int> Stages => Enumerable.Range(0, XGlobal.OnlineRewardTimes.Count);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        updateContent();
        Report("Show");
    }

    public void updateContent()
    {
        foreach (int stage in Stages)
            ShowStage(stage, IsReached(stage), RewardWaits(stage));
        receiveBtn.Interactable = Stages.Any(RewardWaits);
        barImage.Fill = Scalar.Clamp01(LocalDB.onlineTime / totalTime);
        _played.Term("playtime.played", Minutes(LocalDB.onlineTime));
    }

    public void OnClick(Node obj)
    {
        if (obj.Name == "ReceiveBtn")
            ClaimAll();
        else if (obj.Name == "CloseBtn")
            MsgFacade.sendMsg(MsgType.HideOnlineRewardDlg);
    }

    protected override void OnFrame()
    {
        if (++temp % FramesPerUpdate == 0)
            updateContent();
    }

    /// <summary>
    /// The cast drops the part minute, so 119 seconds show as 1.
    /// </summary>
    private static int Minutes(float seconds) => (int)TimeSpan.FromSeconds(seconds).TotalMinutes;

    private static bool IsReached(int stage) => LocalDB.onlineTime >= XGlobal.OnlineRewardTimes[stage];

    private static bool RewardWaits(int stage) => IsReached(stage) && LocalDB.checkHasOnlineReward(stage);

    private static void Report(string label) => XGlobal.TrackEvent_Orv("OnlineRewardDlg", "Garage", label);

    private void ClaimAll()
    {
        // The stages are fixed in an array first, because the loop clears the flags that
        // RewardWaits reads; a lazy query run again below would find none left.
        int[] stages = [.. Stages.Where(RewardWaits)];
        foreach (int stage in stages)
        {
            Report($"Receive{stage + 1}");
            LocalDB.updateOnlineRewardState(stage, false);
            XGlobal.instance.claimGoodsReward(onlineRewards[stage].Money);
        }
        // An empty claim doesn't match, so nothing flies. Otherwise one burst leaves the last
        // claimed card, with gems only from the second stage on.
        if (stages is [.., var last])
        {
            RewardPieces.Fly(fly_type.Coin, CardOf(last));
            if (last > 0)
                RewardPieces.Fly(fly_type.Gem, CardOf(last));
        }
        LocalDB.save();
        XGlobal.instance.updateOnlineRewardState();
        updateContent();
    }

    /// <summary>The goods of one stage.</summary>
    public sealed record OnlineReward(XGlobal.GoodsData[] onlineReward)
    {
        /// <summary>Only money is paid, and whatever of it is not gold counts as diamonds.</summary>
        internal IEnumerable<XGlobal.GoodsData> Money =>
            onlineReward
                .Where(goods => goods.goodsType == XGlobal.GoodsType.Money)
                .Select(goods => goods.IsGold ? goods : XGlobal.GoodsData.Diamonds(goods.goodsNum));
    }
}
