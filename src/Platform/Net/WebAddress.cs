namespace Kerbline.Platform.Net;

/// <summary>The only kind of address the game fetches or opens: absolute, and http or https.</summary>
public static class WebAddress
{
    /// <summary>The address, or null for anything else (a path, a file address, no text).</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
