namespace Kerbline.Game.Vehicle;

/// <summary>Beside a renderer: smooths its body's motion between physics steps only while a camera sees it.</summary>
public sealed class VisibleRigidBodyInterpolate : Component
{
    public Body? rigid;

    protected override void OnEnable() => Node.Get<MeshRenderer>()?.VisibilityChanged += Interpolate;

    protected override void OnDisable() => Node.Get<MeshRenderer>()?.VisibilityChanged -= Interpolate;

    private void Interpolate(bool visible)
    {
        rigid ??= Node.GetInParents<Body>();
        rigid.OrNull()?.Interpolate = visible;
    }
}
