namespace Kerbline.Game.Menus;

/// <summary>Pays gold or diamonds that the player has earned, and reports it.</summary>
internal static class Bonus
{
    /// <summary>The numbers by which the statistics know where a bonus came from.</summary>
    public enum Source
    {
        Mission = 4,
        Login = 5,
    }

    public static void Pay(XGlobal.GoodsData money, Source source)
    {
        TolmSdk.Instance.UM_bonus("Gold", money.goodsNum * (money.IsGold ? 1 : Wallet.GoldPerDiamond), 1, (int)source);
        XGlobal.instance.claimGoodsReward([money]);
    }
}
