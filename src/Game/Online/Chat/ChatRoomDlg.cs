/*
 * Drives the chat popup: showing it joins the room, the join reply asks for history and starts
 * listening for talk, and the history reply replaces the text. Requests go out through TolmChatSdk
 * and answers return as static TolmChatSdkListener events, so nothing here waits. One
 * PendingRequest for joining and one for history keep a request from being repeated while it runs,
 * and let the handlers drop replies that nobody awaits.
 */
namespace Kerbline.Game.Online;

/// <summary>The garage's chat popup. It joins its room only once the chat SDK has started.</summary>
public sealed partial class ChatRoomDlg : BasePopupUI
{
    private const float TimeOut = 20;
    private const float SendCoolDown = 5;

    /// <summary>What Enter shows, to try the text without a server.</summary>
    private static readonly string[] SampleLines = ["666", "6555656666554"];

    private readonly PendingRequest _join = new(TimeOut);
    private readonly PendingRequest _history = new(TimeOut);

    public string curRoomId = "carRacing";

    public bool joiningRoom => _join.IsRunning;
    public bool requesttingChatHistory => _history.IsRunning;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        ShowOfflineNote();
        if (XGlobal.initChatSuccess)
            joinRoom(curRoomId);
        Log.Info("XGlobal.initChatSuccess:" + XGlobal.initChatSuccess);
    }

    public void onClick(Node button)
    {
        switch (button.Name)
        {
            case "SendBtn":
                send();
                break;
            case "Refresh":
                requestChatHistory();
                break;
            case "ExitBtn":
                hide();
                leaveRoom();
                break;
        }
    }

    public void joinRoom(string roomId)
    {
        if (joiningRoom)
            return;
        Log.Info("startJoinRoom");
        _join.Begin(() => Log.Info("joinRoomTimeOut"));
        TolmChatSdk.Instance.JoinRoom(roomId);
    }

    public void leaveRoom()
    {
        if (curRoomId != "")
            TolmChatSdk.Instance.LeaveRoom(curRoomId);
    }

    /// <summary>Asks for the last day's lines.</summary>
    public void requestChatHistory()
    {
        if (requesttingChatHistory)
            return;
        Log.Info("requesttingChatHistory");
        _history.Begin(() => Log.Info("requesttingChatHistoryTimeOut"));
        // The clock is read once, so the span is exactly 86,400 seconds: an end of 1,000,000 gives
        // a start of 913,600.
        var now = WallClock.UtcNow;
        TolmChatSdk.Instance.GetTalkHistory(curRoomId, now.AddDays(-1).ToUnixTimeSeconds(), now.ToUnixTimeSeconds());
    }

    /// <summary>Sends the typed line. It shows when the room echoes it.</summary>
    public void send()
    {
        if (chatInput.Text == "")
            return;
        string line = " " + ChatLines.Said(LocalDB.playerChangedName, chatInput.Text);
        chatInput.Text = "";
        TolmChatSdk.Instance.TalkTo(curRoomId, line);
        // The button rests for SendCoolDown after each line; an empty input returns earlier and
        // costs no wait.
        sendBtn.Interactable = false;
        DelayInvoke.delayDo(() => sendBtn.Interactable = true, SendCoolDown);
    }

    protected override void OnCreate()
    {
        TolmChatSdkListener.JoinRoomEvent += OnJoined;
        TolmChatSdkListener.GetTalkHistoryEvent += OnHistory;
    }

    protected override void OnFrame()
    {
        if (!Keyboard.WasPressed(Key.Enter))
            return;
        // OnHistory ignores lines unless a request is pending, so one is begun first to let the
        // samples through.
        requestChatHistory();
        OnHistory([.. SampleLines.Select(line => new TalkHistoryData(curRoomId, "", line, 0))]);
    }

    protected override void OnDestroy()
    {
        TolmChatSdkListener.JoinRoomEvent -= OnJoined;
        TolmChatSdkListener.GetTalkHistoryEvent -= OnHistory;
        TolmChatSdkListener.TalkToEvent -= OnTalk;
    }

    private void OnJoined(string roomId)
    {
        // End comes first so that a reply for another room still finishes the pending join.
        if (!_join.End() || roomId != curRoomId)
            return;
        Log.Info("joinRoomSuccess");
        requestChatHistory();
        // Removing before adding keeps a single subscription when the room is joined again;
        // otherwise each line would appear twice after a second join.
        TolmChatSdkListener.TalkToEvent -= OnTalk;
        TolmChatSdkListener.TalkToEvent += OnTalk;
    }

    private void OnHistory(List<TalkHistoryData> lines)
    {
        if (!_history.End())
            return;
        Log.Info("onRequestChatHistoryCallBack" + lines.Count);
        // History replaces the text, while Append only adds to it, so the old lines must go first.
        chatText.Text = "";
        ChatLines.Append(chatText, scrollRect, string.Concat(lines.Select(line => line.content + "\n")));
        ShowOfflineNote();
    }

    private void OnTalk(string roomId, string clientId, string content)
    {
        Log.Info("SendCallBack");
        // The subscription outlives hiding and lasts until OnDestroy, so lines that arrive while
        // the popup is inactive, or while a join is pending, are dropped here.
        if (Node.IsActive && !joiningRoom && roomId == curRoomId && content != "")
            ChatLines.Append(chatText, scrollRect, content + "\n");
    }

    private void ShowOfflineNote() => _offlineNote.SetActive(!XGlobal.initChatSuccess && chatText.Text == "");
}
