namespace Kerbline.Game.Core;

/// <summary>Keeps a line drawn from a panel to a point of the 3-D scene.</summary>
public sealed class UICommentBoard : Component
{
    public Node? lineStart;
    public Node? lineEnd;
    public Node? worldEndpoint;

    /// <summary>A thin block, which is stretched and turned to join the two ends.</summary>
    public Box? lineRenderer;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } mainCamera || lineStart is null || lineEnd is null || worldEndpoint is null)
            return;

        lineEnd.Position = new Vector3(Gui.FromWindow(mainCamera.WorldToScreen(worldEndpoint.Position).AsVector2()), 0);
        if (lineRenderer is null)
            return;

        Vector3 way = lineEnd.Position - lineStart.Position;
        lineRenderer.Pivot = Anchor.Left;
        lineRenderer.Width = way.Length();
        lineRenderer.Node.SetPose(
            lineStart.Position,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(way.Y, way.X))
        );
    }
}
