/*
 * Receives the native chat messages, each a name and a text, and raises the matching static event.
 * Some texts are fields parted by "|", others are JSON arrays or one plain value, and Receive
 * picks the reading by message name. TolmChatSdk.Init creates the single component through
 * Instance, and OnCreate registers Receive with the native bridge.
 */
using System.Text.Json.Nodes;

namespace Kerbline.Game.Online;

/// <summary>One line of chat history.</summary>
public sealed record TalkHistoryData(string roomId, string clientId, string content, long time);

/// <summary>Turns the chat SDK's messages into events. A malformed one raises none.</summary>
public sealed class TolmChatSdkListener : Component
{
    private const string ReceiverName = "ChatRoomSdkListener";

    /// <summary>The messages that are logged as they arrive, with what the log calls their text.</summary>
    private static readonly Dictionary<string, string> LoggedMessages = new()
    {
        ["onGetUserList"] = "userListJsonData",
        ["onGetTalkHistory"] = "talkListJsonData",
        ["onSetCloudData"] = "data",
        ["onGetCloudData"] = "data",
    };

    private static TolmChatSdkListener? _instance;

    /// <summary>
    /// The events are static and hold on to their subscribers, so a component must unsubscribe when
    /// it is destroyed, as ChatRoomDlg does.
    /// </summary>
    public static event Action<string>? InitEvent;
    public static event Action<string>? JoinRoomEvent;
    public static event Action<string>? LeaveRoomEvent;

    /// <summary>The room, who spoke, and what they said.</summary>
    public static event Action<string, string, string>? TalkToEvent;
    public static event Action<List<string>?>? GetUserListEvent;
    public static event Action<List<TalkHistoryData>>? GetTalkHistoryEvent;
    public static event Action<string, string, int>? SetCloudDataEvent;
    public static event Action<string, string>? GetCloudDataEvent;

    /// <summary>
    /// Creates the component on first use, on a node handed to Scene.Keep, and returns the same one
    /// while it still exists.
    /// </summary>
    public static TolmChatSdkListener Instance =>
        _instance = _instance.OrNull() ?? Scene.Keep(new Node(ReceiverName)).Add<TolmChatSdkListener>();

    protected override void OnCreate() => NativeBridge.Listen(ReceiverName, Receive);

    private static void Receive(string message, string text)
    {
        if (LoggedMessages.TryGetValue(message, out string? label))
            Log.Info($"Sdk Call Back:::{message}:::{label}:::{text}");

        // The split serves only the cases with a list pattern; the others use the whole text.
        // "room1|c7|hello" becomes room, client and content, while "room1|c7" is too short for its
        // pattern and raises nothing.
        switch (message, text.Split('|'))
        {
            case ("onInit", _):
                InitEvent?.Invoke(text);
                break;
            case ("onJoinRoom", _):
                JoinRoomEvent?.Invoke(text);
                break;
            case ("onLeaveRoom", _):
                LeaveRoomEvent?.Invoke(text);
                break;
            case ("onTalking", [var room, var client, var content, ..]):
                TalkToEvent?.Invoke(room, client, content);
                break;
            case ("onGetUserList", _):
                // Subscribers get null, not an empty list, when the text is no array or has no
                // entries.
                GetUserListEvent?.Invoke(
                    Json.ParseArray(text) is { Count: > 0 } ids ? [.. ids.Select(id => id.Text() ?? "")] : null
                );
                break;
            case ("onGetTalkHistory", _):
                // Entries that are not objects are skipped, and no event is raised if none remain.
                if (Json.ParseArray(text)?.OfType<JsonObject>().Select(ReadLine).ToList() is { Count: > 0 } lines)
                    GetTalkHistoryEvent?.Invoke(lines);
                break;
            case ("onSetCloudData", [var key, var value, var number, ..]):
                SetCloudDataEvent?.Invoke(key, value, Invariant.Int(number) ?? 0);
                break;
            case ("onGetCloudData", [var key, var value, ..]):
                GetCloudDataEvent?.Invoke(key, value);
                break;
        }
    }

    /// <summary>
    /// Missing members become "" or 0, so subscribers need no null checks on a line.
    /// </summary>
    private static TalkHistoryData ReadLine(JsonObject line) =>
        new(line.Text("roomId") ?? "", line.Text("clientId") ?? "", line.Text("content") ?? "", line.Long("time") ?? 0);
}
