namespace Kerbline.Game.CarShop;

// TODO: the dialog itself.
public partial class CarSaleDlg
{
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
