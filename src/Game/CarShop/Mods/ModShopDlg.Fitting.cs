using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

// Trying items on, buying them and fitting them.
public sealed partial class ModShopDlg
{
    /// <summary>What the car on the turntable wears, fitted or only tried on.</summary>
    public CarLook Preview
    {
        get => field ??= Fitted;
        private set;
    }

    private CarLook Fitted => CarLook.Fitted(Garage.curCarIdx);

    /// <summary>Puts all that is fitted to a car on its showroom model and into its record, and forgets any preview.</summary>
    public void Dress(XUser.CarData record, CarInGarage? model)
    {
        Preview = CarLook.Fitted(record.index);
        Preview.CopyTo(record);
        if (model is not null)
            Preview.PutOn(model);
    }

    /// <summary>Shows a wheel set, part or decal on a showroom model. On the turntable's own it becomes the preview.</summary>
    public void SetModByIndex(Slot slot, int index, Node car)
    {
        if (slot == Slot.COLOR)
            return;

        XGlobal.setCarMod(slot, index, car, isCarForShow: true, Preview.Car.name);
        if (car == Garage.currentCarTrans)
            Preview[slot] = index;
    }

    /// <summary>Fits the previewed item of a slot, and buys it first if the car does not own it.</summary>
    public void fixMod(Slot slot)
    {
        ModItem? item = Catalogue.Items(slot).FirstOrDefault(item => item.Index == Preview[slot]);
        if (item is null || item.Index == Fitted[slot] || !(item.IsOwned || TryBuy(item)))
            return;

        LocalDB.updateCarCurSTATE(item.Car.name, item.Index, slot);
        Fitted.CopyTo(XUser.instance.GetCarData(Garage.curCarIdx));
        if (slot == Slot.COLOR)
            XGlobal.instance.CountMission(XGameConfigs.MissionType.PaintCar);
        RefreshPanel(slot, wasPicked: true);
    }

    private void Own(Slot slot, int index) => LocalDB.updateCarStateUnlocked(Preview.Car.name, index, true, slot);

    private bool TryBuy(ModItem item)
    {
        if (!Wallet.PayOrShop(item.PriceType, item.Price))
            return false;

        Own(item.Slot, item.Index);
        if (item.Slot == Slot.COLOR)
            Report(item, "Modify_Paint", "BuyColor");
        else if (item.Slot == Slot.WHEEL)
            Report(item, "Modify_Wheel", "BuyWheel");
        return true;
    }

    private static void Report(ModItem item, string purchase, string spending)
    {
        TolmSdk.Instance.UM_buy(purchase, 1, Wallet.WorthInGold(item.PriceType, item.Price));
        if (!item.IsFree)
            XGlobal.TrackEvent_spend_virtual_currency(spending, item.PriceType.ToString(), item.Price);
    }

    /// <param name="wasPicked">The item was clicked, rather than found on the car as its panel opened.</param>
    private void TryOn(Slot slot, int index, bool wasPicked)
    {
        Preview[slot] = index;
        if (Garage.currentCar is { } model)
            Preview.PutOn(model, slot);
        if (slot == Slot.COLOR)
            MsgFacade.sendMsg(MsgType.UpdateGarageTailColor, Preview.Color);
        RefreshPanel(slot, wasPicked);
    }

    private void RefreshPanel(Slot slot, bool wasPicked) =>
        _panels[slot].Show(Catalogue.Items(slot), Preview[slot], Fitted[slot], wasPicked);
}
