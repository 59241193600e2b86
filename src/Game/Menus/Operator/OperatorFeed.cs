using System.Text.Json.Nodes;

namespace Kerbline.Game.Menus;

/// <summary>
/// One of the operator's lists. Requests for it overlap, so it changes only when a reply arrives, and never for a reply
/// that a newer one has overtaken.
/// </summary>
/// <param name="errorText">Heads the log's line about a malformed reply.</param>
internal sealed class OperatorFeed<T>(string errorText, Func<T, string> idOf)
    where T : class
{
    private int _lastSent;
    private int _lastAnswered;

    public List<T> Records { get; } = [];

    /// <summary>
    /// The server's last word on the list was a list, even an empty one. A request that got no reply, a failure or
    /// nonsense leaves the list unknown rather than empty, until a later reply is answered.
    /// </summary>
    public bool Answered { get; private set; }

    /// <summary>A request for the list is on its way, and no reply has overtaken it.</summary>
    public bool Waiting => _lastAnswered < _lastSent;

    /// <summary>The listener for a request that is about to be sent.</summary>
    /// <param name="read">Makes the record of an entry; null leaves the entry out.</param>
    /// <param name="done">Runs after the reply, whatever it held.</param>
    public Action<string?> Expect(Func<string, JsonObject, T?> read, Action? done)
    {
        int number = ++_lastSent;
        return reply =>
        {
            if (number > _lastAnswered)
            {
                _lastAnswered = number;
                Take(reply, read);
            }
            done?.Invoke();
        };
    }

    /// <summary>Adds a record, in place of any with its id.</summary>
    public void Put(T record)
    {
        int index = Records.FindIndex(listed => idOf(listed) == idOf(record));
        if (index >= 0)
            Records[index] = record;
        else
            Records.Add(record);
    }

    /// <returns>The entries, or null when the reply is no list from the server.</returns>
    private static IEnumerable<(string Id, JsonObject Entry)>? Entries(string? reply)
    {
        if (reply?.Contains("status", StringComparison.Ordinal) != true || Json.Parse(reply) is not { } parsed)
            return null;

        JsonObject envelope = OperatorJson.Object(parsed);
        if (envelope.Long("status") != 1)
            return null;
        if (!envelope.TryGetPropertyValue("data", out JsonNode? data))
            return [];

        return OperatorJson
            .Object(data)
            .Where(member => member is { Key: not "", Value: not null })
            .Select(member => (member.Key, OperatorJson.Object(member.Value)));
    }

    private void Take(string? reply, Func<string, JsonObject, T?> read)
    {
        List<T> arrived = [];
        try
        {
            var entries = Entries(reply);
            Answered = entries is not null;
            foreach (var (id, entry) in entries ?? [])
            {
                if (read(id, entry) is { } record)
                    arrived.Add(record);
            }
        }
        catch (Exception error) when (OperatorJson.IsMalformed(error))
        {
            Log.Error(errorText, error);
            arrived.ForEach(Put);
            return;
        }
        Records.Clear();
        Records.AddRange(arrived);
        MsgFacade.sendMsg(MsgType.UpdateMailNoticeActivityState);
    }
}
