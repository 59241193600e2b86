using System.Globalization;

namespace Kerbline.Services.Settings;

/// <summary>Where this computer's regional settings place it.</summary>
internal static class SystemRegion
{
    private const string InvariantRegion = "IV";

    /// <summary>Two capital letters, or null when the settings name no country.</summary>
    public static string? CountryCode =>
        RegionInfo.CurrentRegion.TwoLetterISORegionName is { Length: 2 } code and not InvariantRegion ? code : null;
}
