/*
 * Walks one car through the garage in a single chain of pictures, each starting from the page,
 * popup or preview that the last one left. The car is given levels and a balance, tried on with a
 * part from each slot, worn, repaired, raced and worn again. Balances, wear and the current car
 * are written to the shared store between taps, so a shot that is moved or dropped changes what
 * those after it find. Open, Back and Popup do the moving about, and the other methods prepare
 * what their picture needs.
 */
namespace Kerbline.Dev.Shots;

/// <summary>Upgrades, the body shop, repairs and the offers of cars.</summary>
internal sealed class WorkshopShots : GameShotSet
{
    private const int OwnCar = 8;
    private const int BetterCar = 9;

    /// <summary>
    /// Each name serves twice: Hood is tapped as ModTab/Btn-Hood, and its picture is called hood.
    /// </summary>
    private static readonly string[] Slots =
    [
        "Painting",
        "Decal",
        "Wheels",
        "BumpersF",
        "Hood",
        "SideSkirts",
        "Spoiler",
        "BumpersR",
        "Exhaust",
    ];

    /// <summary>
    /// Levels and wear are stored under the car's name, while unlocking and choosing go by its
    /// number.
    /// </summary>
    private static string CarName => new CarCondition(OwnCar).Name;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("upgrade", OpenUpgrades, Settle: 1),
            new("customise", () => Open("Btn-ChangeColor"), Settle: 1),
            .. Slots.Select(slot => new Shot(slot.ToLowerInvariant(), () => TryOn(slot), Settle: 1)),
            new("short-of-diamonds", BuyWithoutDiamonds, Settle: 1),
            new("back-from-shop", () => Game.Tap("BtnBack"), Settle: 1),
            new("short-of-diamonds-offer", BackToCarList, Settle: 1),
            new("unlock-by-video", UnlockByVideo, Settle: 1),
            new("unlocked-by-video", () => Game.Wait(VideoSeconds), Settle: 1),
            new("upgrade-worn", OpenWornUpgrades, Settle: 1),
            new("race-detail-worn", OpenWornRaceDetail, Settle: 1),
            new("repair", OpenRepair, Settle: 1),
            new("repair-running", () => Game.Tap("BtnRepair"), Settle: 1),
            new("repair-countdown", () => Back(TimeSpan.FromMinutes(12)), Settle: 1),
            new("repair-reminder", () => Popup(GarageScene.PopupState.TipMaintain), Settle: 1),
            new("worn-out", () => Popup(GarageScene.PopupState.CarLockedTip, new DataStruct(OwnCar)), Settle: 1),
            new("locked", () => Popup(GarageScene.PopupState.CarLockedTip, new DataStruct(BetterCar, true)), Settle: 1),
            new("test-drive", () => Popup(GarageScene.PopupState.TestDrive, BetterCar), Settle: 1),
            new("free-cars", OpenFreeCars, Settle: 1),
            new("sale", OpenSale, Settle: 1),
            new("restyled-in-race", RaceRestyled),
            new("upgrade-after-race", OpenUpgradesAfterRace, Settle: 1),
            new("repair-after-race", OpenRepairAfterRace, Settle: 2),
        ];

    private void OpenUpgrades()
    {
        Game.Wait(0.1f);
        Shortcuts.SetBalances(gold: 25_000, diamonds: 120);
        LocalDB.updateCarUnlocked(OwnCar, null, true, false);
        LocalDB.updateCarTopSpeedLevel(CarName, 4);
        LocalDB.updateCarAccLevel(CarName, 2);
        LocalDB.updateCarHandleLevel(CarName, 10);
        Game.Garage.updateCurCar(OwnCar, force: true);
        Game.Tap("Btn-Upgrade");
    }

    private void Open(string button)
    {
        // There is no limit on the steps back, so this must be called where Escape leads to the
        // car list in the end.
        while (Game.Garage.curGarageState != GarageScene.GarageState.CarList)
            Back();
        Game.Tap(button);
    }

    private void Back(TimeSpan later = default)
    {
        // The clock moves before the key is pressed, so the page gone back to already sees the
        // later time. Without an argument it moves by nothing.
        Game.Clock.Advance(later);
        Game.Press(Key.Escape);
        Game.Wait(0.6f);
    }

    private void TryOn(string slot)
    {
        // When the tabs are hidden, the item from the slot before is still on preview, and fitting
        // it leads back to them.
        if (!Screen.Shows("ModTab"))
            FitPreview();
        Game.Tap($"ModTab/Btn-{slot}");
        Game.Tap(slot == "Painting" ? "Cell10" : "Cell4");
    }

    /// <summary>The last item of a slot is the one that a video unlocks.</summary>
    private const string VideoItem = "Cell6";

    /// <summary>Long enough for a video to play to its end and pay out.</summary>
    private const float VideoSeconds = 6;

    private void BuyWithoutDiamonds()
    {
        // The item from the last slot is still on preview. With no diamonds, confirming it leads
        // to the shop instead of fitting it.
        Shortcuts.SetBalances(gold: 25_000, diamonds: 0);
        Game.Tap("Btn-Confirm");
    }

    /// <summary>Leaving the shop went back to the body shop; the shop's offer waits for the garage's next popups.</summary>
    private void BackToCarList()
    {
        Game.UntilGone("NormalTip");
        Back();
        // Entering the garage state again brings on its popups, among them the offer that is
        // waited for next.
        Game.Garage.SetState(GarageScene.State.Garage, force: true);
        Game.Until("NotEnoughMoneyTip");
    }

    private void UnlockByVideo()
    {
        Game.Tap("NotEnoughMoneyTip/Bg/CloseBtn");
        // The balance that BuyWithoutDiamonds emptied is filled again.
        Shortcuts.SetBalances(gold: 25_000, diamonds: 120);
        Open("Btn-ChangeColor");
        Game.Tap("ModTab/Btn-Exhaust");
        Game.Tap(VideoItem);
        Game.Tap("ads");
    }

    private void FitPreview()
    {
        Game.Tap("Btn-Confirm");
        Back();
    }

    private void OpenWornUpgrades()
    {
        // The part that the video unlocked is still on preview, so it is fitted before the page is
        // left. The wear is written before the upgrades open, so that they show it.
        FitPreview();
        LocalDB.updateCarReducedMaintainNum(CarName, 82);
        Open("Btn-Upgrade");
    }

    private void OpenRepair()
    {
        // The race card of the shot before can lie several pages deep, so this goes back up to
        // three times until the menu shows.
        for (int page = 0; page < 3 && !Screen.Shows("MenuList/Btn-Maintain"); page++)
            Back();
        Open("Btn-Maintain");
    }

    /// <summary>The same worn car on its card for the next race, which the upgrades' figures should agree with.</summary>
    private void OpenWornRaceDetail()
    {
        LocalDB.updateCurCarIdx(OwnCar);
        Open("Btn-Next");
        // The career first reminds of the repair.
        Game.Tap("TipMaintainDlg/Bg/BtnGroup/BtnNot");
        Game.Tap("Match0");
    }

    private void Popup(GarageScene.PopupState popup, object? data = null)
    {
        // Going through None makes the next state a change even when a popup follows itself, as
        // CarLockedTip does from worn-out to locked.
        Game.Garage.setPopupState(GarageScene.PopupState.None);
        Game.DismissPopups();
        Game.Garage.setPopupState(popup, data);
    }

    private void OpenFreeCars()
    {
        XGlobal.instance.initLimitFreeCar(null);
        Popup(GarageScene.PopupState.LimitFreeCar);
    }

    private void OpenSale()
    {
        Popup(GarageScene.PopupState.None);
        // The offer is for the current car, so BetterCar takes that place until RaceRestyled puts
        // OwnCar back.
        LocalDB.curCarIdx = BetterCar;
        MsgFacade.sendMsg(MsgType.ShowCarSaleDlg, CarSaleDlg.CarSaleFrom.TestDriveNew);
    }

    private void RaceRestyled()
    {
        Game.Tap("Btn-NotBuy");
        LocalDB.updateCurCarIdx(OwnCar);
        // Takes off the wear left from the repair pictures, so that the car starts the race
        // without it.
        new CarRepair(OwnCar).RemoveWear();
        Game.StartRace();
        Game.Wait(1.5f);
    }

    private void OpenUpgradesAfterRace()
    {
        Game.FinishRace(place: 3);
        Game.CollectRewards();
        Game.Tap("RatingDlg/Btnupgrade");
    }

    private void OpenRepairAfterRace()
    {
        // RaceRestyled removed the wear, so it is put back for the dialog to have something to
        // repair. The upgrade dialog of the shot before is hidden first.
        LocalDB.updateCarReducedMaintainNum(CarName, 82);
        GameUI.instance?.upgradeCarDlg.hide();
        MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
    }
}
