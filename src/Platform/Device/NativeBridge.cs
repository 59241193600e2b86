namespace Kerbline.Platform.Device;

/// <summary>A class on the host's side of the bridge, called by method name.</summary>
public interface INativeClass
{
    /// <returns>The method's result, or null when it has none.</returns>
    object? Call(string method, params object?[] arguments);
}

/// <summary>
/// Joins the game to SDKs that the host provides. The game calls a named class; the class answers later, with a
/// message (a method name and one text) to a named receiver.
/// </summary>
public static class NativeBridge
{
    private static readonly Dictionary<string, INativeClass> Classes = [];
    private static readonly Dictionary<string, Action<string, string>> Receivers = [];

    public static void Provide(string className, INativeClass nativeClass) => Classes[className] = nativeClass;

    public static void Withdraw(string className) => Classes.Remove(className);

    /// <summary>The class of that name, or null when the host has none.</summary>
    public static INativeClass? Bind(string className) => Classes.GetValueOrDefault(className);

    public static void Listen(string receiverName, Action<string, string> onMessage) =>
        Receivers[receiverName] = onMessage;

    /// <summary>Delivers a message on the main loop, on a later frame, after the messages sent before it.</summary>
    public static void Send(string receiverName, string method, string text) =>
        GameLoop.Post(() => Receivers.GetValueOrDefault(receiverName)?.Invoke(method, text));
}
