namespace Kerbline.Dev.Play;

/// <summary>
/// Passes a driver's key changes on to the game some time after they were decided, in order, the way a person's hands
/// follow what they have seen. With no lag a change goes on at once.
/// </summary>
public sealed class KeyLag(float seconds)
{
    // The clock moves in whole frames, whose sum drifts a little from the exact figure.
    private const double Tolerance = 1e-6;

    private readonly Queue<(double Due, Key Key, bool Down)> _waiting = [];
    private readonly HashSet<Key> _down = [];

    public void Change(Key key, bool down)
    {
        _waiting.Enqueue((Time.RealClock + seconds, key, down));
        PassOn();
    }

    /// <summary>Once a frame: the changes whose time has come reach the game.</summary>
    public void PassOn()
    {
        while (_waiting.TryPeek(out var change) && change.Due <= Time.RealClock + Tolerance)
        {
            _waiting.Dequeue();
            if (change.Down && _down.Add(change.Key))
                InputFeed.Press(change.Key);
            else if (!change.Down && _down.Remove(change.Key))
                InputFeed.Release(change.Key);
        }
    }

    /// <summary>Lets go of every key at once and forgets what was still on its way.</summary>
    public void ReleaseAll()
    {
        _waiting.Clear();
        foreach (Key key in _down)
            InputFeed.Release(key);
        _down.Clear();
    }
}
