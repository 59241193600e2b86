/*
 * Ties a task's or achievement's definition to its place in its list, which is the key to its
 * saved state. Progress and claim are read from LocalDB on each access and written there by
 * Advance and Reset, so equal missions show the same state.
 */
namespace Kerbline.Game.Core;

/// <summary>A daily task or an achievement, with the player's progress on it.</summary>
public sealed record Mission(MissionDlg.ContentType List, int Index, XGameConfigs.MissionSet Definition)
{
    public XGameConfigs.MissionType Type => Definition.type;
    public int Progress => LocalDB.getMissionProgress(Type, List, Index);
    public bool IsComplete => Progress >= Definition.completeNum;
    public bool IsClaimed => LocalDB.isMissionRewardGetted(Type, List, Index);
    public bool RewardWaits => IsComplete && !IsClaimed;
    /// <summary>
    /// Indices count from 0 but the terms from 1, so index 0 asks for key 1.
    /// </summary>
    public string NameTerm => (IsTask ? LanguageTerm.每日任务 : LanguageTerm.成就).Key(Index + 1);
    public string DescriptionTerm => (IsTask ? LanguageTerm.每日任务描述 : LanguageTerm.成就描述).Key(Index + 1);

    private bool IsTask => List == MissionDlg.ContentType.Task;

    public static Mission Task(int index) =>
        new(MissionDlg.ContentType.Task, index, XGameConfigs.instance.dailyTasks[index]);

    public static Mission Achievement(int index) =>
        new(MissionDlg.ContentType.Achieve, index, XGameConfigs.instance.achievements[index]);

    internal void Advance(int amount) => LocalDB.updateMissionProgress(Type, List, Index, amount);

    /// <summary>
    /// Both parts must go: with the claim left standing, RewardWaits would stay false after the
    /// next completion.
    /// </summary>
    internal void Reset()
    {
        LocalDB.SetMissionProgress(Type, List, Index, 0);
        LocalDB.updateMissionRewardGetted(Type, List, Index, false);
    }
}
