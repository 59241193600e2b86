namespace Kerbline.Game.Core;

/// <summary>Shows a render texture on its node's mesh and in the corner of the screen.</summary>
public sealed class RenderTextureShadow : ImmediateGui
{
    public RenderTexture? t;

    protected override void OnFrame() => Node.Require<MeshRenderer>().OwnMaterial.Texture = t;

    protected override void OnDraw()
    {
        if (t is not null)
            DrawTexture(new Rect(0, 0, 100, 100), t);
    }
}
