namespace Kerbline.Tests.Support;

/// <summary>Listens in on the publisher's SDK, and answers in its place by remote key or by method.</summary>
public sealed class SdkTap(INativeClass? real) : INativeClass
{
    public Dictionary<string, object> Answers { get; } = [];
    public List<string> Calls { get; } = [];

    /// <summary>Steps in front of whatever answers now. Call it before the game starts.</summary>
    public static SdkTap Install()
    {
        var tap = new SdkTap(NativeBridge.Bind(TolmSdk.NativeClassName));
        NativeBridge.Provide(TolmSdk.NativeClassName, tap);
        return tap;
    }

    public object? Call(string method, params object?[] arguments)
    {
        Calls.Add(method);
        return Answers.GetValueOrDefault(arguments is [string key] ? key : method)
            ?? Answers.GetValueOrDefault(method)
            ?? real?.Call(method, arguments);
    }
}
