namespace Kerbline.Game.Core;

public partial class XGlobal
{
    /// <summary>Gives back, once, what the player has staked on a race that cannot be run.</summary>
    public static void RefundStake()
    {
        if (casinoInfo is not { } stake)
            return;

        casinoInfo = null;
        LocalDB.updateGold(stake.playerBetMoney);
        LocalDB.save();
    }
}
