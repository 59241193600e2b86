namespace Kerbline.Platform.Animation;

/// <summary>A property that clips can animate, and the value that it goes back to when the clip is left.</summary>
public sealed record Channel(Action<Node, float> Set, float Rest)
{
    public static readonly Channel Alpha = new((node, value) => node.Box.Alpha = value, 1);
    public static readonly Channel Brightness = new((node, value) => node.Box.Brightness = value, 1);
    public static readonly Channel Scale = new((node, value) => node.LocalScale = new Vector3(value), 1);
    public static readonly Channel ShiftX = new((node, x) => node.Box.Shift = node.Box.Shift with { X = x }, 0);
    public static readonly Channel ShiftY = new((node, y) => node.Box.Shift = node.Box.Shift with { Y = y }, 0);

    /// <summary>Degrees anticlockwise.</summary>
    public static readonly Channel Turn = new((node, degrees) => node.Turned(degrees), 0);

    /// <summary>At 0 the pointer passes through.</summary>
    public static readonly Channel Tangible = new((node, value) => node.Box.Intangible = value == 0, 1);
}

/// <summary>
/// Keyframed changes to a node and its children, and events along the way. All times are shares of the clip's length.
/// A clip never changes, so any number of nodes can play it; each method returns a longer one.
/// </summary>
public sealed record Clip(float Seconds, bool Loops = false)
{
    private readonly record struct Track(string Path, Channel Channel, Func<float, float> ValueAt)
    {
        public void Set(Node root, float value) => Channel.Set(Path == "" ? root : root.Child(Path), value);
    }

    private Track[] Tracks { get; init; } = [];
    private (float Time, Action<Node> Fire)[] Events { get; init; } = [];

    /// <summary>Follows a curve, on the child at <paramref name="path"/> if one is given.</summary>
    public Clip Animate(Channel channel, Curve curve, string path = "") =>
        With(new Track(path, channel, curve.Evaluate));

    public Clip Animate(Channel channel, float from, float to, Easing? easing = null, string path = "") =>
        With(new Track(path, channel, time => float.Lerp(from, to, (easing ?? Ease.OutCubic)(time))));

    /// <summary>Calls back with the node that plays the clip.</summary>
    public Clip At(float time, Action<Node> fire) => this with { Events = [.. Events, (time, fire)] };

    public Clip Then(Action<Node> fire) => At(1, fire);

    internal void Pose(Node node, float time)
    {
        foreach (Track track in Tracks)
            track.Set(node, track.ValueAt(time));
    }

    internal void Rest(Node node)
    {
        foreach (Track track in Tracks)
            track.Set(node, track.Channel.Rest);
    }

    internal void FireEvents(Node node, float after, float upTo)
    {
        foreach (var (time, fire) in Events)
        {
            if (time > after && time <= upTo)
                fire(node);
        }
    }

    private Clip With(Track track) => this with { Tracks = [.. Tracks, track] };
}
