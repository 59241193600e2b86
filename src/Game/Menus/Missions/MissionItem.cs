/*
 * Ties a row to a mission, shows how it stands and pays out its reward. updateState picks the
 * mission and fills the row; a press on the button comes to onGetReward, which pays, records the
 * claim and fills the row again. RewardOf works out the amount for both, so the sum shown and the
 * sum paid follow one rule.
 */
namespace Kerbline.Game.Menus;

/// <summary>The row of one task or achievement.</summary>
public sealed partial class MissionItem : BasePopupUI
{
    /// <summary>
    /// Null until the first updateState; onGetReward ignores a press before then.
    /// </summary>
    private Mission? _mission;

    /// <param name="id">The index in the pool of tasks, or of the achievement.</param>
    /// <param name="index">The row's place in its list.</param>
    public void updateState(int id, int index, MissionDlg.ContentType type)
    {
        Node.Name = $"{type}{index + 1}";
        _mission = type == MissionDlg.ContentType.Task ? Mission.Task(id) : Mission.Achievement(id);
        Fill(_mission);
    }

    public void onGetReward()
    {
        if (MissionDlg.autoScrolling || _mission is not { RewardWaits: true } mission)
            return;

        XGlobal.GoodsData reward = RewardOf(mission);
        Bonus.Pay(reward, Bonus.Source.Mission);
        RewardPieces.Fly(reward.IsGold ? fly_type.Coin : fly_type.Gem, reward.IsGold ? gold : diamond);
        LocalDB.updateMissionRewardGetted(mission.Type, mission.List, mission.Index, true);
        // Has to follow the recording of the claim, since Fill reads IsClaimed again to swap the
        // button for the note.
        Fill(mission);
    }

    /// <summary>With the VIP bonus; halves round to even.</summary>
    private static XGlobal.GoodsData RewardOf(Mission mission)
    {
        XGlobal global = XGlobal.instance;
        Factor vip = mission.List == MissionDlg.ContentType.Task ? global.VipTaskReward : global.VipAchievementReward;
        var (currency, price) = mission.Definition.reward;
        int amount = vip.Round(price);
        return currency == XGameConfigs.PriceType.Diamond
            ? XGlobal.GoodsData.Diamonds(amount)
            : XGlobal.GoodsData.Gold(amount);
    }

    private void Fill(Mission mission)
    {
        int target = mission.Definition.completeNum;
        // Progress beyond the target, such as 14 of 10, reads 10/10 and gives a share of 1.
        int progress = Math.Min(mission.Progress, target);
        (nameTxt.Term, describTxt.Term) = (mission.NameTerm, mission.DescriptionTerm);
        progressTxt.Text = $"{progress}/{target}";
        ShowProgress(mission, (float)progress / target);

        XGlobal.GoodsData reward = RewardOf(mission);
        gold.SetActive(!mission.IsClaimed && reward.IsGold);
        diamond.SetActive(!mission.IsClaimed && reward.IsDiamonds);
        (reward.IsGold ? gold : diamond).Child<Label>("Num").Show(reward.goodsNum);
        gettedObj.SetActive(mission.IsClaimed);
        getRewardBtn.Node.SetActive(!mission.IsClaimed);
        // An unfinished mission keeps its button in view, but it cannot be pressed.
        getRewardBtn.Interactable = mission.IsComplete;
    }
}
