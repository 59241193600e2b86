namespace Kerbline.Platform.Rendering;

/// <summary>A photograph of a stage of its own, taken once, when it is first shown.</summary>
/// <param name="stage">
/// Builds a detached tree that holds the subject and a <see cref="Camera"/>. The camera's own
/// <see cref="Camera.Atmosphere"/> lights it; a transparent <see cref="Camera.BackgroundColor"/> cuts the subject out.
/// </param>
public sealed class Snapshot(int width, int height, Func<Node> stage) : Texture(width, height)
{
    private static readonly Queue<Snapshot> Requests = [];

    /// <summary>Hands the oldest request to whoever draws the frame.</summary>
    public static Snapshot? TakeRequest() => Requests.TryDequeue(out Snapshot? oldest) ? oldest : null;

    /// <summary>
    /// How many times as wide and high the picture is drawn before it is brought down to its size, for clean edges.
    /// </summary>
    public int Supersampling { get; init; } = 2;

    public Node BuildStage() => stage();

    /// <summary>Has the picture taken soon, although nothing shows it yet.</summary>
    public void Request() => Requests.Enqueue(this);
}
