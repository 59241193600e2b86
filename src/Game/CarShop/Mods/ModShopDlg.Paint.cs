using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

// The panel of the paints and stickers.
public sealed partial class ModShopDlg
{
    public int carCurColorIndex => Preview[Slot.COLOR];

    public void OnColorSelected(ModItem item) => TryOn(Slot.COLOR, item.Index, wasPicked: true);

    public void OnColorSelectInit(int index) => TryOn(Slot.COLOR, index, wasPicked: false);

    public void onPaintColor() => fixMod(Slot.COLOR);

    /// <summary>Tries the car's sticker 1 or 2 on, if it has that. A lower number takes a sticker off again.</summary>
    public void ChangeOrResetSticker(int number)
    {
        int paint =
            number > 0
                ? XGlobal.PaintCount + number - 1
                : new[] { carCurColorIndex, Fitted[Slot.COLOR] }.FirstOrDefault(index => index < XGlobal.PaintCount);
        if (Catalogue.Items(Slot.COLOR).Any(item => item.Index == paint))
            OnColorSelectInit(paint);
    }

    public void SaveStickerDataLocal(int index) => Own(Slot.COLOR, index);

    public bool checkIsSpecialCar_Color() => Catalogue.HasExtraVideoPaints;

    private ModPanel initColorShop() =>
        new(ModSlot.Of(Slot.COLOR), OnColorSelected, onPaintColor, _ => Garage.onGetFreeColor());

    private void InitColorShopUi() => OnColorSelectInit(carCurColorIndex);
}
