/*
 * Lets the player trade snowballs for diamonds in fixed tiers. Opening refreshes every card from
 * the stored balance, and a redemption takes the cost, opens the claim panel with the diamonds and
 * refreshes the cards again.
 */
using static Kerbline.Game.Core.XGlobal.XReadOnly;

namespace Kerbline.Game.Menus;

// The exchange of snowballs for diamonds.
public sealed partial class TipManager
{
    /// <summary>
    /// The order sets the tier numbers: the first entry is tier 1 and fills "Page1".
    /// </summary>
    private static readonly (int Cost, int Diamonds)[] SnowTiers =
    [
        (SNOW_BALL_LEVEL_1, SNOW_BALL_REWARD_1),
        (SNOW_BALL_LEVEL_2, SNOW_BALL_REWARD_2),
        (SNOW_BALL_LEVEL_3, SNOW_BALL_REWARD_3),
        (SNOW_BALL_LEVEL_4, SNOW_BALL_REWARD_4),
        (SNOW_BALL_LEVEL_5, SNOW_BALL_REWARD_5),
    ];

    /// <summary>
    /// The stored number is the balance plus SALT, so read it through here and change it through
    /// updateSnowBall.
    /// </summary>
    private static int Snowballs => (int)(LocalDB.snowBall - LocalDB.SALT);

    public void setSnowStoreTip(bool show)
    {
        if (show)
            updateSnowStoreTipInfo();
        SetPanel(snowStoreTip, show);
    }

    /// <summary>
    /// With 30 snowballs, a tier costing 20 turns Good and can be redeemed, one costing 50 turns
    /// Bad and cannot. An empty balance keeps the plain text colour.
    /// </summary>
    public void updateSnowStoreTipInfo()
    {
        int balance = Snowballs;
        snowStoreTip.Child<Label>("Bg/PlayerPoints/Num").Show(balance);
        foreach ((int index, (int cost, _)) in SnowTiers.Index())
        {
            Node page = snowStoreTip.Child($"Bg/RedeemPage/Content/Page{index + 1}");
            Label number = page.Child<Label>("SnowBall/Num");
            number.Show(balance);
            number.Color =
                balance <= 0 ? Palette.Text
                : balance >= cost ? Palette.Good
                : Palette.Bad;
            page.Child<Button>("RedeemBtn").Interactable = balance >= cost;
        }
    }

    /// <param name="tier">Counted from 1.</param>
    private void onSnowStoreButtonClick(int tier)
    {
        (int cost, int diamonds) = SnowTiers[tier - 1];
        // Checked against the balance at the moment of the click, whatever the button last showed.
        if (Snowballs < cost)
            return;

        LocalDB.updateSnowBall(-cost);
        Gui.CountClickOnce();
        XGlobal.TrackEvent_Firebase("Snowball_redeem", $"{tier}", "Success", 0);
        TolmSdk.Instance.UM_onEvent("Snowball_redeem", $"{tier}");
        setClaimRewardTip(true, [XGlobal.GoodsData.Diamonds(diamonds)]);
        // The balance has just fallen, so other tiers may now be out of reach.
        updateSnowStoreTipInfo();
    }

    private void onSnowStoreCloseButtonClick() => setSnowStoreTip(false);
}
