namespace Kerbline.Platform.Rendering;

/// <summary>A photograph of a stage of its own, taken once, when it is first shown.</summary>
/// <param name="stage">
/// Builds a detached tree that holds the subject and a <see cref="Camera"/>. The camera's own
/// <see cref="Camera.Atmosphere"/> lights it; a transparent <see cref="Camera.BackgroundColor"/> cuts the subject out.
/// </param>
public sealed class Snapshot(int width, int height, Func<Node> stage) : Texture(width, height)
{
    public Node BuildStage() => stage();
}
