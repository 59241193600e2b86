namespace Kerbline.Platform.Device;

/// <summary>What the computer that runs the game does for it.</summary>
public static class HostSystem
{
    /// <summary>
    /// Tells this installation from every other. It says nothing about the computer, and is new in each run: whoever
    /// needs it to last stores it.
    /// </summary>
    public static string DeviceId { get; } = Guid.NewGuid().ToString("N");

    public static long MemoryMegabytes => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    /// <summary>The advert mediation SDK, or null when there is none.</summary>
    public static IAdMediation? Mediation { get; set; }

    /// <summary>Shows a page to the player; null where there is no desktop to show it on.</summary>
    public static Action<Uri>? Browser { get; set; }

    /// <summary>Opens an http or https page. Any other address, or none, opens nothing.</summary>
    /// <returns>Whether the address was one that can be opened.</returns>
    public static bool OpenAddress(string? address)
    {
        if (WebAddress.Parse(address) is not { } page)
            return false;
        Browser?.Invoke(page);
        return true;
    }
}
