namespace Kerbline.Game.Online;

// Where the player is: their public address, and the country of an address.
public sealed partial class OrvCloudNew
{
    /// <summary>A routine that looks up an address (none: the player's own). The listener hears of success only.</summary>
    public IEnumerator<Wait> RequestCountryCode(string? ipStr, Action<string>? listener) =>
        LookUp(
            nameof(RequestCountryCode),
            At(Endpoints.Current.CountryLookup, "/json/" + Uri.EscapeDataString(ipStr ?? "")),
            listener
        );

    /// <summary>A routine that asks for the player's public address. The listener hears of success only.</summary>
    public IEnumerator<Wait> RequestIpAddress(Action<string>? listener) =>
        LookUp(
            nameof(RequestIpAddress),
            Endpoints.Current.AddressLookup,
            address =>
            {
                Log.Info("ipStr: " + address);
                listener?.Invoke(address);
            }
        );

    private static IEnumerator<Wait> LookUp(string operation, string url, Action<string>? listener)
    {
        var transfer = Http.Get(url);
        while (!transfer.IsDone)
            yield return Wait.NextFrame;

        if (transfer.Text is not { } text)
        {
            Log.Info($"{operation} error:\n{transfer.Error}");
            yield break;
        }
        Log.Info($"{operation} success:\n{text}");
        listener?.Invoke(text);
    }
}
