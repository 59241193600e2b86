namespace Kerbline.Game.Core;

/// <summary>The look of one licence grade.</summary>
/// <param name="targetColor">The colour of its texts.</param>
/// <param name="targetColor1">The colour of its bars and glows.</param>
public sealed record DrivingLicenseUIInfo(Sprite? drivingLicenseIcon, Color targetColor, Color targetColor1);
