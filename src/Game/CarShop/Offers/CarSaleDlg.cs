namespace Kerbline.Game.CarShop;

// TODO: the dialog itself.
public partial class CarSaleDlg : BaseUI
{
    public Action? backAction;

    public CarSaleDlg() => Theme.Page(this);

    public void updateContent(CarSaleFrom from, int carIdx) { }

    /// <summary>Where a car offer comes from.</summary>
    public enum CarSaleFrom
    {
        None,
        SelectMatch,
        TestDrive,
        LastLevel,
        TestDriveNew,
    }
}
