/*
 * Passes chat requests by method name to a native class that Init binds once. The calls return no
 * outcome, except GetClientId; replies arrive through TolmChatSdkListener, which Init therefore
 * creates and enables before it binds.
 */
namespace Kerbline.Game.Online;

/// <summary>The bridge to the chat SDK. Until <see cref="Init"/> has bound it, every call does nothing.</summary>
public sealed class TolmChatSdk
{
    private const string NativeClassName = "com.vessa.chat.Vessa";

    private INativeClass? _class;

    public static TolmChatSdk Instance { get; } = new();

    public void Init(string appId)
    {
        // Once bound, later calls do nothing. If Bind returns null the field stays empty, so
        // another Init tries again.
        if (_class is not null)
            return;
        try
        {
            TolmChatSdkListener.Instance.Enabled = true;
            _class = NativeBridge.Bind(NativeClassName);
            _class?.Call("init", appId);
        }
        catch (Exception error)
        {
            Log.Error($"TolmChatSdk Init Error:::\n{error.StackTrace}\n{error.Message}");
        }
    }

    public void JoinRoom(string roomId) => _class?.Call("joinRoom", roomId);

    public void LeaveRoom(string roomId) => _class?.Call("leaveRoom", roomId);

    public void TalkTo(string roomId, string content) => _class?.Call("talkTo", roomId, content);

    /// <summary>
    /// Null when the class is not bound, and also when the native result is not a string.
    /// </summary>
    public string? GetClientId() => _class?.Call("getClientId") as string;

    public void GetUserList(string roomId) => _class?.Call("getUserList", roomId);

    /// <summary>Asks for the lines between two times, in Unix seconds.</summary>
    public void GetTalkHistory(string roomId, long start, long end) =>
        _class?.Call("getTalkHistory", roomId, start, end);

    public void SetCloudData(string key, string value, int expiryMilliseconds) =>
        _class?.Call("setCloudData", key, value, expiryMilliseconds);

    public void GetCloudData(string key) => _class?.Call("getCloudData", key);
}
