namespace Kerbline.Game.Garage;

// TODO: the screen itself.
public sealed partial class DriverInfo : BasePopupUI
{
    public DriverInfo() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("DriverInfo"));

    public void updateFBState() { }

    public DrivingLicenseUIInfo? getCurDriverLicenseUIInfo(DrivingLicense grade) =>
        new() { drivingLicenseIcon = Icons.Class((XGameConfigs.CarRange)grade), targetColor1 = Palette.Cyan };
}
