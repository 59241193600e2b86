/*
 * Hands a page's address to the system's shell, which picks the program that opens it; a
 * Win32Exception on the way is logged, not passed on.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Kerbline.Desktop.Host;

/// <summary>The player's own web browser.</summary>
internal static class SystemBrowser
{
    public static void Open(Uri page)
    {
        try
        {
            Process.Start(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Error($"No browser could be started for {page.AbsoluteUri}:", error);
        }
    }
}
