namespace Kerbline.Game.Vehicle;

/// <summary>The quads of all shadows of one material. A moving mesh is rebuilt each frame from those that reported.</summary>
public sealed class IceShadowManagerMesh : Component
{
    private const int TooManyShadows = 16_250;

    public Material shadowMaterial = null!;
    public bool isStatic;

    private readonly List<IceShadow> shadows = [];
    private readonly Mesh _mesh = new("shadow mesh");
    private int numShadows;

    public int getNumShadows() => numShadows;

    public void registerGeometry(IceShadow s)
    {
        if (s.shadowMaterial != shadowMaterial)
            Log.Error("Shadow did not have the same material");
        shadows.Add(s);
    }

    public void removeShadow(IceShadow ss) => shadows.Remove(ss);

    public void recreateStaticGeometry() => _CreateGeometry();

    protected override void OnCreate() =>
        Node.Add(
            new MeshRenderer
            {
                Mesh = _mesh,
                Material = shadowMaterial,
                CastsShadow = false,
            }
        );

    protected override void OnStart()
    {
        if (isStatic)
            _CreateGeometry();
    }

    protected override void OnLateFrame()
    {
        if (isStatic)
            return;

        _CreateGeometry();
        shadows.Clear();
    }

    private void _CreateGeometry()
    {
        shadows.RemoveAll(static shadow => !shadow.IsAlive);
        numShadows = shadows.Count;
        _mesh.Clear();
        if (numShadows > 0)
            Node.Layer = shadows[0].Node.Layer;
        if (numShadows >= TooManyShadows)
        {
            Log.Error($"Too many shadows. limit is {TooManyShadows}");
            return;
        }

        foreach (IceShadow shadow in shadows)
            AddQuad(shadow);
    }

    private void AddQuad(IceShadow shadow)
    {
        ReadOnlySpan<Vector2> unitUvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        var (origin, size) = (new Vector2(shadow.uvs.X, shadow.uvs.Y), new Vector2(shadow.uvs.Z, shadow.uvs.W));
        int first = _mesh.VertexCount;
        for (int i = 0; i < unitUvs.Length; i++)
            _mesh.AddVertex(new Vertex(shadow.corners[i], shadow.normal, origin + unitUvs[i] * size, shadow.color));
        _mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }
}
