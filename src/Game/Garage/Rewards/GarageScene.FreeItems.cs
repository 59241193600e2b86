/*
 * Hands out rewards for following the social page and for winning a free part. Both write to
 * LocalDB first and then bring the garage up to date, and a part is put on the car only while the
 * body shop is open.
 */
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.Garage;

// What the player earns by watching a video or following the game.
public sealed partial class GarageScene
{
    private void Follow()
    {
        HostSystem.OpenAddress(Endpoints.Current.SocialPage);
        // The flag is read before it is cleared below, so the diamonds are paid once and a later
        // call only opens the page.
        if (LocalDB.hasFacebookFollowUsReward())
            LocalDB.updateDiamond(XGlobal.XReadOnly.FACEBOOK_FOLLOW_US_REWARD_DIMAONDS);
        LocalDB.updateFacebookFollowUsReward(false);
        followBtn.SetActive(false);
        updateNums();
    }

    /// <summary>The part is the player's wherever they are by now; it is fitted if they are still in the shop.</summary>
    private void GrantFreePart(Slot slot)
    {
        // Index 0 is a real item; only a negative index means there is nothing to grant.
        if (FreePartIndex(slot) is not (>= 0 and var item))
            return;

        // The unlock goes to the car the offer was made for, which need not be the one on show.
        LocalDB.updateCarStateUnlocked(XGlobal.instance.getCarNameByIdx(XGlobal.curFreeModCarIdx), item, true, slot);
        if (curGarageState != GarageState.Painting)
            return;

        if (slot == Slot.COLOR)
            modShopDlg.onPaintColor();
        else if (slot == Slot.WHEEL)
            modShopDlg.onFixWheel();
        else
            modShopDlg.fixMod(slot);
    }

    /// <summary>
    /// The item currently on offer for a slot, or -1 for a slot that has no free offer.
    /// </summary>
    private static int FreePartIndex(Slot slot) =>
        slot switch
        {
            Slot.COLOR => XGlobal.curFreePartsIdx,
            Slot.TAIL => XGlobal.curFreeTailIdx,
            Slot.WHEEL => XGlobal.curFreeWheelIdx,
            Slot.Hood => XGlobal.curFreeHOODIdx,
            Slot.BumpersF => XGlobal.curFreeBumpersFIdx,
            Slot.BumpersR => XGlobal.curFreeBumpersRIdx,
            Slot.Exhaust => XGlobal.curFreeExhaustIdx,
            Slot.SideSkirts => XGlobal.curFreeSideSkirtsIdx,
            Slot.Decal => XGlobal.curFreeDecalIdx,
            _ => -1,
        };
}
