namespace Kerbline.Game.Vehicle;

/// <summary>A stretch of road marked as a braking zone. It only shows itself: no driver reacts to it.</summary>
public sealed class XRoadBrakeRegion : Component
{
    public Collider? co;

    protected override void OnStart()
    {
        co = Node.Require<Collider>();
        co.IsTrigger = true;
        Node.Layer = Layers.Named("Region");
        Node.Tag = "Brake";
        if (Node.Get<MeshRenderer>() is not { } look)
            return;
        look.CastsShadow = false;
        look.Material = Material.Transparent(new Color(0, 1, 0, 0.5f));
    }
}
