using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

// The panel of the wheels, which go by their numbers in the car's model and not by their cells.
public sealed partial class ModShopDlg
{
    /// <summary>The wheel number of each wheel cell.</summary>
    public int[] WheelSpritIdx { get; private set; } = [];

    public int carCurWheelIndex => Preview[Slot.WHEEL];

    /// <summary>Finds the wheel sets of the car on the turntable.</summary>
    public void InitWheelData() =>
        WheelSpritIdx = Garage.currentCarTrans is { } model ? ModCatalogue.WheelNumbersOf(model) : [];

    public int WheelIndexBybtn(int cell) => WheelSpritIdx[cell];

    /// <summary>The first cell stands in for a number that the car does not have.</summary>
    public int BtyIndexbyWheel(int number) => Math.Max(Array.IndexOf(WheelSpritIdx, number), 0);

    public void OnWheelSelected(ModItem item) => TryOn(Slot.WHEEL, item.Index, wasPicked: true);

    public void OnWheelSelectInit(int number) =>
        TryOn(Slot.WHEEL, WheelIndexBybtn(BtyIndexbyWheel(number)), wasPicked: false);

    public void onFixWheel() => fixMod(Slot.WHEEL);

    public void SetWheelbyIndex(int number, Node car) => SetModByIndex(Slot.WHEEL, number, car);

    public bool checkIsSpecialCar_Wheel() => Catalogue.HasExtraVideoWheels;

    private ModPanel initWheelShop() =>
        new(ModSlot.Of(Slot.WHEEL), OnWheelSelected, onFixWheel, _ => Garage.onGetFreeWheel());

    private void InitWheelShopUi()
    {
        InitWheelData();
        OnWheelSelectInit(carCurWheelIndex);
    }
}
