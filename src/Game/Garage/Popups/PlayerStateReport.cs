/*
 * Reads the saved wallet, VIP level, mission progress and subscription, and sends each figure to
 * both analytics services under a name of its own. The achievement figures come through a helper
 * that looks up the mission's index first.
 */
using MissionType = Kerbline.Game.Core.XGameConfigs.MissionType;

namespace Kerbline.Game.Garage;

/// <summary>Tells analytics how far the player has come, once per run.</summary>
internal static class PlayerStateReport
{
    private const string Category = "PlayerState";

    /// <summary>
    /// Gold and diamonds go out as whole steps, not exact sums: the integer division turns 25999
    /// gold into 2.
    /// </summary>
    public static void Send()
    {
        XGlobal.instance.checkMissionProgress();
        (string Name, int Value)[] figures =
        [
            ("Gold_10000", Scalar.Round(LocalDB.RealGold) / 10000),
            ("Diamond_100", Scalar.Round(LocalDB.RealDiamond) / 100),
            ("VipLevel", LocalDB.vipLv),
            ("TotalCar", Achieved(MissionType.TotalCar)),
            ("TotalStar", Achieved(MissionType.TotalStar)),
            ("TotalMatch", Achieved(MissionType.TotalMatch)),
            ("CompleteAchieve", XGlobal.curCompleteAchieveCount),
        ];
        foreach (var (name, value) in figures)
        {
            TolmSdk.Instance.UM_onEvent("Player" + name, Invariant.Text(value));
            XGlobal.TrackEvent_Firebase(Category, name, Invariant.Text(value), 0);
        }
        // The subscription stays out of the loop because the services take it differently, one as
        // True or False, the other as 1 or 0.
        TolmSdk.Instance.UM_onEvent("PlayerSubscirbe", LocalDB.subscribed.ToString());
        XGlobal.TrackEvent_Firebase(Category, "Subscribe", LocalDB.subscribed ? "1" : "0", 0);
    }

    private static int Achieved(MissionType kind) =>
        LocalDB.getMissionProgress(
            kind,
            MissionDlg.ContentType.Achieve,
            XGlobal.instance.getAchieveMissionTypeIdx(kind)
        );
}
