namespace Kerbline.Game.Online;

/// <summary>
/// Runs the requests of both backend clients. Each is answered exactly once, with the reply text or null: null also for
/// a reply that is not in the backends' words.
/// </summary>
public sealed class OrvHttpHelper
{
    public static OrvHttpHelper Instance { get; } = new();

    /// <summary>
    /// Posts the fields as a form, or sends a GET when there are none. Without an address, or while the server is
    /// known to be down, the callback gets null at once.
    /// </summary>
    public void MakeRequest(string? url, Action<string?>? callback, FormFields? fields = null, byte[]? fileBytes = null)
    {
        if (string.IsNullOrEmpty(url) || XGlobal.serverCrashed)
            callback?.Invoke(null);
        else
            PostRequest(url, fields, callback, fileBytes);
    }

    /// <summary>
    /// Sends a GET even to a server that is known to be down, since only an answer can tell that it is back. Without
    /// an address, the callback gets null at once.
    /// </summary>
    public void Probe(string? url, Action<string?>? callback)
    {
        if (string.IsNullOrEmpty(url))
            callback?.Invoke(null);
        else
            PostRequest(url, null, callback, null);
    }

    /// <summary>Sends a GET with the parameters in its address.</summary>
    public void GetRequest(string url, FormFields parameters, Action<string?>? callback)
    {
        string query = string.Join(
            '&',
            parameters.Select(p => $"{Uri.EscapeDataString(p.Key)}={Uri.EscapeDataString(p.Value)}")
        );
        PostRequest(query == "" ? url : $"{url}?{query}", null, callback, null);
    }

    private static void PostRequest(string url, FormFields? fields, Action<string?>? callback, byte[]? fileBytes)
    {
        // The fields hold tokens and device ids, so only the address is logged.
        LogManager.LogInfo(url);
        if (fields is { Count: > 0 })
            Http.Post(url, new HttpForm(fields, fileBytes), reply => Deliver(reply, callback));
        else
            Http.Get(url, reply => Deliver(reply, callback));
    }

    /// <summary>
    /// A reply that is not in the backends' words reaches no caller: a server that answers only what the game cannot
    /// read is as good as one that is down, and is found again the same way, when it tells its time.
    /// </summary>
    private static void Deliver(HttpTransfer reply, Action<string?>? callback)
    {
        string? text = StoreReply.IsReadable(reply.Text) ? reply.Text : null;
        // Only for the screens to tell: an outage may end, so requests go on being sent.
        XGlobal.serverOutOfReach = text is null;
        XGlobal.serverUnreadable = text is null && reply.Text is not null;
        callback?.Invoke(text);
    }
}
