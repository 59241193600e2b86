/*
 * Subscribes to mesh visibility and to the drawing of cameras while enabled, and turns each event
 * into a log entry at error level. Disabling removes the same handlers, so enabling again does not
 * report twice.
 */
namespace Kerbline.Game.Core;

/// <summary>Logs the moments of rendering that concern the mesh or the camera on its node.</summary>
public sealed class TestMat : Component
{
    protected override void OnEnable()
    {
        Node.Get<MeshRenderer>()?.VisibilityChanged += OnVisibilityChanged;
        Camera.Drawing += OnDrawing;
    }

    protected override void OnDisable()
    {
        Node.Get<MeshRenderer>()?.VisibilityChanged -= OnVisibilityChanged;
        Camera.Drawing -= OnDrawing;
    }

    private static void Report(string moment) => Log.Error($"{new string('+', 22)}\n{moment}");

    private static void OnVisibilityChanged(bool visible) => Report(visible ? "BecameVisible" : "BecameInvisible");

    private void OnDrawing(Camera camera, bool done)
    {
        // The event covers other cameras too, so the camera moments are reported only for the one
        // on this node.
        if (camera.Node == Node)
            Array.ForEach<string>(done ? ["AfterRendering"] : ["BeforeCulling", "BeforeRendering"], Report);
        // Not limited to this node's camera: a visible mesh is reported before each camera's
        // drawing.
        if (!done && Node.Get<MeshRenderer>() is { IsVisible: true })
            Report("BeforeRenderingObject");
    }
}
