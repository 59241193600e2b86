/*
 * Tells the player how many stars a locked chapter needs and offers the chapter for a price, in a
 * window that starts hidden. Open must come before onUnlock, because the payment and the unlocking
 * both read the chapter index that Open stored. Once the payment goes through, the window closes
 * and the callback given to the constructor lets the page draw itself again.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>Says what a locked chapter takes, and sells it to a player who will not wait for the stars.</summary>
public sealed class ChapterUnlock : Component
{
    private readonly string _spendLabel;
    private readonly Action _unlocked;
    private readonly Label NumStartNeed;
    private readonly PriceTag LockNeedDiamond;
    private readonly Node _offer;
    private int CurSelectBigLevel;

    /// <param name="spendLabel">What analytics calls the purchase.</param>
    public ChapterUnlock(string spendLabel, Action unlocked)
    {
        (_spendLabel, _unlocked) = (spendLabel, unlocked);
        Node pay = PriceButton("Btn-Unlock", "career.unlock", _ => onUnlock()).Primary();
        Node stars = Amount("StarNum", Icons.GoldStar, 44);
        (LockNeedDiamond, NumStartNeed) = (pay.Child<PriceTag>("Price"), stars.Child<Label>("Num"));
        Window(
                "UnlockPanel",
                "career.locked",
                480,
                Body("Text 1", "career.starsNeeded"),
                stars,
                _offer = Column("Offer", 16, Divider(), Body("Text 2", "career.orBuy"), pay).Wide()
            )
            .Closable(_ => onClose())
            .At(Anchor.Center)
            .Playing(Motions.PopIn)
            .Hidden()
            .Add(this);
    }

    private XGameConfigs.MatchLevel Chapter => XGameConfigs.instance.matchLevels[CurSelectBigLevel];

    public void Open(int chapter)
    {
        CurSelectBigLevel = chapter;
        NumStartNeed.Text = FormattableString.Invariant($"{LocalDB.totalStar}/{Chapter.unlockStarNum}");
        LockNeedDiamond.Show(Chapter.unlockPrice.priceType, (int)Chapter.unlockPrice.price);
        // While LocalDB.upgradeGuideState is set the window shows only the star count, with
        // nothing to buy.
        _offer.SetActive(!LocalDB.upgradeGuideState);
        Node.SetActive(true);
        TolmSdk.Instance.CloseNativeAd("loading");
    }

    public void onClose() => Node.SetActive(false);

    public void onUnlock()
    {
        var (priceType, price) = (Chapter.unlockPrice.priceType, (int)Chapter.unlockPrice.price);
        // A false result leaves both flags and the window as they are, so nothing is unlocked
        // without payment.
        if (!Wallet.PayOrShop(priceType, price))
            return;
        XGlobal.TrackEvent_spend_virtual_currency(_spendLabel, priceType.ToString(), price);
        // The page reads the plain flag to tell whether a chapter is locked; CareerRace.IsOpen
        // reads the forced one to open its races whatever the star total.
        LocalDB.updateBigLevelUnlocked(CurSelectBigLevel, true);
        LocalDB.updateBigLevelForceUnlocked(CurSelectBigLevel, true);

        onClose();
        _unlocked();
    }
}
