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

    public void Dress(XUser.CarData record, CarInGarage? model)
    {
        CarLook look = CarLook.Fitted(record.index);
        look.CopyTo(record);
        if (model is not null)
            look.PutOn(model);
    }
}
