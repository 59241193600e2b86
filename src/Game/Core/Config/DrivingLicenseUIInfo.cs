namespace Kerbline.Game.Core;

/// <summary>The look of one licence grade in the driver's profile.</summary>
public sealed class DrivingLicenseUIInfo
{
    public Sprite? driverInfoBg;
    public Sprite? driverInfoFg;
    public Sprite? fillSprite;
    public Sprite? avatarChangeIcon;
    public Sprite? avatarItemBg;
    public Sprite? avatarSelectIcon;
    public Sprite? drivingLicenseIcon;
    public Sprite? expIcon;
    public Color targetColor;
    public Color targetColor1;
}
