namespace Kerbline.Game.Race;

/// <summary>Notes when a renderer comes into view and goes out of it. A node without one is removed.</summary>
public sealed class ObjFadeInOut : Component
{
    public MeshRenderer? objRender;

    protected override void OnCreate()
    {
        objRender ??= Node.Get<MeshRenderer>();
        if (objRender is null)
            Node.DestroyNow();
        else
            objRender.VisibilityChanged += visible =>
                LogManager.LogError((visible ? "Visible : " : "Invisible : ") + Name);
    }
}
