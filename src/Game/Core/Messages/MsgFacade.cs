namespace Kerbline.Game.Core;

/// <summary>
/// The message bus: every receiver gets a message at once, the newest first. The bus outlives scenes, so a scene's
/// receivers leave it before the scene goes.
/// </summary>
public static class MsgFacade
{
    // Replaced on every change, so a delivery under way keeps the list it started with.
    private static MsgMediator[] mediators = [];

    public static void registorMediator(MsgMediator mediator)
    {
        if (!IsRegistered(mediator))
            mediators = [.. mediators, mediator];
    }

    public static void removeMediator(MsgMediator mediator) =>
        mediators = Array.FindAll(mediators, other => !ReferenceEquals(other, mediator));

    /// <summary>Never fails towards the sender: a receiver's exception is logged and ends this one delivery.</summary>
    public static void sendMsg(MsgType msgId, object? body = null, Action? action1 = null, Action? action2 = null)
    {
        var receivers = mediators;
        try
        {
            for (var i = receivers.Length - 1; i >= 0; i--)
                if (IsRegistered(receivers[i]))
                    receivers[i].handleMsg(msgId, body, action1, action2);
        }
        catch (Exception error)
        {
            Log.Fault(error);
        }
    }

    private static bool IsRegistered(MsgMediator mediator) => Array.IndexOf(mediators, mediator) >= 0;
}
