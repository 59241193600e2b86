namespace Kerbline.Game.CarShop;

// TODO: the screen itself.
public sealed partial class ModShopDlg : BaseUI
{
    public ModShopDlg() => Theme.Page(this);

    public int[] WheelSpritIdx = [];

    public void setGarageInstance(GarageScene garage, Node camera) { }

    public void LeaveModShop() { }

    public void InitShop() { }

    public void InitWheelData() { }

    public void onPaintColor() { }

    public void onFixWheel() { }

    public void fixMod(LocalDB.UpStateCar slot) { }

    // TODO: read the fitted items into the record and into the shop's current indices (initCurMod), then put paint,
    // sticker and every slot on the model.
    public void Dress(XUser.CarData record, CarInGarage? model) { }
}
