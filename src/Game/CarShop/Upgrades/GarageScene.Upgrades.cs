namespace Kerbline.Game.Garage;

// The upgrade panel.
public sealed partial class GarageScene
{
    public enum UpgradeType
    {
        TopSpeed = 0,
        Acc = 1,
        NosSpeed = 2,
        Handle = 3,
    }

    // TODO: the panel, its buttons and their flashes.
    public void updateUpgradeLabs() => updateCarProperty();

    public void resetUpgradeAnim(UpgradeType type, bool show) { }

    private Node UpgradePanel() => Theme.Group("Upgrade", Header("common.upgrade")).Hidden();
}
