namespace Kerbline.Game.Core;

/// <summary>A receiver on the message bus. It acts on the kinds it knows and ignores the rest.</summary>
public interface MsgMediator
{
    /// <summary>The two actions complete whatever the message opens (the first) and closes (the second).</summary>
    void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2);
}
