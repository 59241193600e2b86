namespace Kerbline.Game.Garage;

/// <summary>Sits on every showroom car and knows the surfaces that the garage and the body shop restyle.</summary>
public sealed class CarInGarage : Component, ICarModel
{
    public required MeshRenderer bodyRenderer;
    public List<MeshRenderer> colorModRenderers = [];
    public List<MeshRenderer> decalModRenderers = [];

    /// <summary>The child that marks the point the car turns about.</summary>
    public required Node centerAxis;
    public Node? projector;
    public Node? shadow;
    private bool _showsShadows;

    public IEnumerable<MeshRenderer> PaintedSurfaces => colorModRenderers.Prepend(bodyRenderer);
    public IReadOnlyList<MeshRenderer> DecalSurfaces => decalModRenderers;

    /// <summary>Shows or hides the shadows under the car.</summary>
    public void updateProjectorState(bool shown)
    {
        _showsShadows = shown;
        projector?.SetActive(shown);
        shadow?.SetActive(shown);
    }

    /// <summary>Centres the car on the turntable.</summary>
    public void resetPosion()
    {
        Node.LocalPosition -= centerAxis.LocalPosition;
        Enabled = false;
    }

    protected override void OnCreate()
    {
        projector ??= Node.Find("Projector");
        shadow ??= Node.Find("Shadow");
        updateProjectorState(_showsShadows);
    }
}
