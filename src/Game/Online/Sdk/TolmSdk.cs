/*
 * Wraps the native SDK class in typed methods. Init binds the class and keeps it in _class; Call
 * then sends commands and Ask sends questions, and both skip the native side while _class is null.
 * Until Init succeeds, commands are therefore lost rather than queued, and questions give the
 * fallback named at each call.
 */
namespace Kerbline.Game.Online;

/// <summary>
/// The bridge to the publisher's SDK. Each operation calls one native method; without the SDK it does nothing and
/// answers a fixed default. Answers come back through <see cref="TolmSdkListener"/>.
/// </summary>
public sealed partial class TolmSdk
{
    public const string NativeClassName = "com.vessa.client.Vessa";
    private const string MissingConfig = "0";

    private INativeClass? _class;

    public static TolmSdk Instance { get; } = new();

    /// <summary>
    /// A second call after a successful one does nothing; after a failed one it tries the binding
    /// again.
    /// </summary>
    public void Init()
    {
        if (_class is not null)
            return;
        try
        {
            // Reading Instance creates the listener, so it exists before onCreate lets the native
            // side start sending messages.
            TolmSdkListener.Instance.Enabled = true;
            _class = NativeBridge.Bind(NativeClassName);
            Call("onCreate");
        }
        catch (Exception error)
        {
            Log.Error($"TolmSdk Init Error:::\n{error.Message}\n{error.StackTrace}");
            // onCreate may have thrown after the binding succeeded, so the reference is dropped to
            // put all calls back on their fallbacks.
            _class = null;
        }
        // Runs even when the binding failed, since the cache doesn't use the SDK. The data folder
        // must be open by the time Init binds, because later calls return early and never get
        // here.
        OpenFileCache();
    }

    public void OnStart() => Call("onStart");

    public void OnStop() => Call("onStop");

    public void OnDestroy() => Call("onDestroy");

    /// <summary>Asks the player whether to quit.</summary>
    public void OnExit() => LeaveApp("onQuit");

    public string GetConfig(int configId) => Ask(MissingConfig, "getConfig", configId);

    public string GetConfig(string packageName, int configId) => Ask(MissingConfig, "getConfig", packageName, configId);

    /// <summary>The operator's JSON text: the event schedule, promotions and the video gift.</summary>
    public string? GetExtraData() => Ask<string?>(null, "getExtraData");

    public int GetRemoteConfigInt(string remoteKey) => Ask(0, "getRemoteConfigInt", remoteKey);

    /// <summary>
    /// The L suffix makes Ask look for a long; a plain 0 would make it look for an int and reject a
    /// long answer.
    /// </summary>
    public long GetRemoteConfigLong(string remoteKey) => Ask(0L, "getRemoteConfigLong", remoteKey);

    public double GetRemoteConfigDouble(string remoteKey) => Ask(0.0, "getRemoteConfigDouble", remoteKey);

    public bool GetRemoteConfigBoolean(string remoteKey) => Ask(false, "getRemoteConfigBoolean", remoteKey);

    public string GetRemoteConfigString(string remoteKey) => Ask("", "getRemoteConfigString", remoteKey);

    /// <summary>
    /// Falls back to true, so without the SDK the checks in front of network work let it go ahead.
    /// </summary>
    public bool IsNetworkConnected() => Ask(true, "isNetworkConnected");

    public void Toast(string message) => Call("toast", message);

    public void Alert(string title, string message) => LeaveApp("alert", title, message);

    /// <summary>The SDK keeps no log.</summary>
    public void SdkLog(string message) { }

    public bool HasApp(string packageName) => Ask(false, "hasApp", packageName);

    public void LaunchApp(string packageName) => LeaveApp("launchApp", packageName);

    public void GetApp(string packageName) => LeaveApp("getApp", packageName);

    public bool HasGDPR() => Ask(true, "hasGDPR");

    public void ResetGDPR() => Call("resetGDPR");

    public void Suport(string email, string data) => Call("support", email, data);

    public string EncodeParams(string parameters) => Ask("", "encodeParams", parameters);

    public int GetScreenWidth() => Display.Width;

    public int GetScreenHeight() => Display.Height;

    /// <summary>The digest as 32 lowercase hexadecimal digits; empty for no text.</summary>
    public string CalculateMD5Hash(string? input)
    {
        if (input is not null)
            return Md5.Hex(input);
        Log.Error("CalculateMD5Hash error:\nThere is no text.");
        return "";
    }

    private void Call(string method, params object?[] arguments) => _class?.Call(method, arguments);

    /// <summary>
    /// The answer must have exactly the type T, because a boxed number isn't converted: an int 5
    /// asked for as a long gives the fallback. A null answer gives the fallback too.
    /// </summary>
    private T Ask<T>(T fallback, string method, params object?[] arguments) =>
        _class?.Call(method, arguments) is T answer ? answer : fallback;
}
