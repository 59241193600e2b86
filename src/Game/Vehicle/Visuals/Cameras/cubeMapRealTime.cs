namespace Kerbline.Game.Vehicle;

/// <summary>Live reflections: redraws a cube map from this node's position every frame.</summary>
public sealed class cubeMapRealTime : Component
{
    public Camera? camera_cubeMapRealTime;
    public CubeMap? cubeMap;

    protected override void OnStart() => Redraw();

    protected override void OnLateFrame() => Redraw();

    private void Redraw()
    {
        if (camera_cubeMapRealTime.OrNull() is not { } camera || cubeMap is null)
            return;

        camera.Node.Position = Node.Position;
        camera.RenderInto(cubeMap);
    }
}
