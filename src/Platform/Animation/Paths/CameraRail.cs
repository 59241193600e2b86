namespace Kerbline.Platform.Animation;

/// <summary>The way of a camera's fly-through, in its node's space, with events along it.</summary>
public sealed class CameraRail : Component
{
    private readonly List<(float At, string Name, Action? Action)> _events = [];

    /// <summary>Raised with an event's name as the camera passes it.</summary>
    public event Action<string>? EventReached;

    public SmoothPath Path { get; set; } = new([Vector3.Zero]);

    /// <summary>The point that the camera keeps in view; without one it looks ahead.</summary>
    public Vector3? Focus { get; set; }

    /// <param name="at">The share of the way, 0 to 1.</param>
    public void AddEvent(float at, string name, Action? action = null) => _events.Add((at, name, action));

    internal void Place(Node camera, float t)
    {
        var position = Path.PositionAt(t);
        var look = Focus - position ?? Path.DirectionAt(t);
        camera.SetPose(Node.ToWorld(position), Node.Rotation * Quaternion.Look(look));
    }

    /// <summary>Raises the events after one share of the way, up to and including another.</summary>
    internal void Pass(float from, float to)
    {
        // By index, because a handler may add events.
        for (var i = 0; i < _events.Count; i++)
        {
            var (at, name, action) = _events[i];
            if (at > to || (at <= from && from > 0))
                continue;
            action?.Invoke();
            EventReached?.Invoke(name);
        }
    }
}
