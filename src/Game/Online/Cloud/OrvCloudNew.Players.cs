/*
 * Sends the player's name, profile text and scores to the operations service and reads its
 * leaderboards. Each request begins with the fields from Identified, adds its own and goes through
 * Send with a listener for the reply. Only the leaderboard reply is altered on its way back:
 * WithOwnEntry may put the player's row in front.
 */
using System.Text.Json.Nodes;

namespace Kerbline.Game.Online;

// The player's name and scores at the operations service, and its leaderboards.
public sealed partial class OrvCloudNew
{
    public void SubmitName(string name, Action<string?>? listener) =>
        Send(RequestCommand.UpdateUserName, Identified("uuid").With("nick", name), "SubmitName: ", listener);

    public void RequestCloudName(Action<string?>? listener) =>
        Send(RequestCommand.GetUserName, Identified("uuid"), "RequestCloudName: ", listener);

    public void RegisterUser(string userName, Action<string?>? listener) =>
        Send(RequestCommand.Register, Identified("uid").With("info", NickInfo(userName)), "RegisterUser: ", listener);

    /// <summary>
    /// The check is a plain text search for "nick", not a parse. Without it no request is made, and
    /// the listener gets null before this method returns.
    /// </summary>
    public void UpdateUserInfo(string? infoStr, Action<string?>? listener)
    {
        if (infoStr?.Contains("nick") == true)
            Send(RequestCommand.Register, Identified("uid").With("info", infoStr), "UpdateUserInfo: ", listener);
        else
            listener?.Invoke(null);
    }

    public void SubmitScore(
        string rankTag,
        int score,
        string? infoJsonStr,
        string? month,
        string? week,
        string? day,
        Action<string?>? listener
    )
    {
        var fields = Identified("uid").With("tag", rankTag).With("score", score);
        // The extra text is optional, and the field is left out rather than sent empty.
        if (!string.IsNullOrEmpty(infoJsonStr))
            fields.With("info", infoJsonStr);
        Send(RequestCommand.PushScore, WithPeriod(fields, month, week, day), "SubmitScore: ", listener);
    }

    /// <summary>Reads a board whose first entry is always the player's own, unranked when the service has none.</summary>
    public void RequestLeaderBoardsData(
        string rankTag,
        int startIdx,
        int endIdx,
        string? month,
        string? week,
        string? day,
        Action<string?>? listener
    )
    {
        var fields = Identified("uid").With("tag", rankTag).With("start", startIdx).With("end", endIdx);
        Send(
            RequestCommand.PullList,
            WithPeriod(fields, month, week, day),
            null,
            reply => listener?.Invoke(WithOwnEntry(reply))
        );
    }

    /// <summary>
    /// A reply that is no JSON array, null included, passes through untouched, as does one whose
    /// first row is the player's. Otherwise a row with rank and score -1 is inserted: for uid "9",
    /// a reply starting with uid "7" gains a row for "9" before it.
    /// </summary>
    private string? WithOwnEntry(string? reply)
    {
        if (Json.ParseArray(reply) is not { } entries || entries.FirstOrDefault().Text("u") == GetUid())
            return reply;
        entries.Insert(
            0,
            new JsonObject
            {
                ["r"] = -1,
                ["u"] = GetUid(),
                ["i"] = NickInfo(LocalDB.getDriverName()),
                ["s"] = -1,
            }
        );
        return Json.Write(entries);
    }

    /// <summary>
    /// Writing through JSON escapes quotes and backslashes in the name, which joined text would
    /// not.
    /// </summary>
    private static string NickInfo(string name) => Json.Write(new JsonObject { ["nick"] = name });

    /// <summary>
    /// At most one period is sent, the first that is not empty in the order month, week, day. An
    /// empty month with week "12" and day "3" sends only the week; with none set, the form is
    /// unchanged.
    /// </summary>
    private static FormFields WithPeriod(FormFields fields, string? month, string? week, string? day) =>
        !string.IsNullOrEmpty(month) ? fields.With("month", month)
        : !string.IsNullOrEmpty(week) ? fields.With("week", week)
        : !string.IsNullOrEmpty(day) ? fields.With("day", day)
        : fields;
}
