/*
 * Turns the registered shadows into quads of a single mesh, so that one renderer draws them all.
 * Registering only stores a reference; corners, normal and colour are read when _CreateGeometry
 * runs. A moving mesh builds in the late frame and then forgets its list, while a static one keeps
 * the list for later rebuilds.
 */
namespace Kerbline.Game.Vehicle;

/// <summary>The quads of all shadows of one material. A moving mesh is rebuilt each frame from those that reported.</summary>
public sealed class IceShadowManagerMesh : Component
{
    /// <summary>
    /// At four vertices each this would be 65,000; the check refuses the limit itself, so at most
    /// 16,249 shadows are drawn.
    /// </summary>
    private const int TooManyShadows = 16_250;

    public Material shadowMaterial = null!;
    public bool isStatic;

    private readonly List<IceShadow> shadows = [];
    private readonly Mesh _mesh1 = new("shadow mesh");
    private readonly Mesh _mesh2 = new("shadow mesh");
    private readonly MeshRenderer _ren = new() { CastsShadow = false };
    private bool pingPong;
    private int numShadows;

    public int getNumShadows() => numShadows;

    public void registerGeometry(IceShadow s)
    {
        // A mismatch is only logged: the shadow is still added and drawn with this mesh's
        // material.
        if (s.shadowMaterial != shadowMaterial)
            Log.Error("Shadow did not have the same material");
        shadows.Add(s);
    }

    public void removeShadow(IceShadow ss) => shadows.Remove(ss);

    public void recreateStaticGeometry() => _CreateGeometry();

    protected override void OnCreate() => Node.Add(_ren).Material = shadowMaterial;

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
        // A shadow that fails to report next frame, for instance because it was culled or found no
        // ground, thus disappears.
        shadows.Clear();
    }

    /// <summary>The mesh that is not on display, emptied, so that no build has to wait for the last frame's drawing.</summary>
    private Mesh _GetMesh()
    {
        pingPong = !pingPong;
        Mesh mesh = pingPong ? _mesh1 : _mesh2;
        mesh.Clear();
        return mesh;
    }

    private void _removeDestroyedShadows() => shadows.RemoveAll(static shadow => !shadow.IsAlive);

    private void _CreateGeometry()
    {
        // Comes first, as the count, the layer and the quads below must not touch a destroyed
        // shadow.
        _removeDestroyedShadows();
        numShadows = shadows.Count;
        Mesh mesh = _ren.Mesh = _GetMesh();
        // One node holds all the quads, so the first shadow's layer decides for the rest.
        if (numShadows > 0)
            Node.Layer = shadows[0].Node.Layer;
        // The emptied mesh is already on the renderer, so over the limit none of these shadows
        // show.
        if (numShadows >= TooManyShadows)
        {
            Log.Error($"Too many shadows. limit is {TooManyShadows}");
            return;
        }

        foreach (IceShadow shadow in shadows)
            AddQuad(mesh, shadow);
    }

    private static void AddQuad(Mesh mesh, IceShadow shadow)
    {
        // In the same order as the corners of IceShadow. With uvs of (0.5, 0, 0.5, 1), the first
        // corner gets (0.5, 0) and the third (1, 1).
        ReadOnlySpan<Vector2> unitUvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        var (origin, size) = (new Vector2(shadow.uvs.X, shadow.uvs.Y), new Vector2(shadow.uvs.Z, shadow.uvs.W));
        int first = mesh.VertexCount;
        for (int i = 0; i < unitUvs.Length; i++)
            mesh.AddVertex(new Vertex(shadow.corners[i], shadow.normal, origin + unitUvs[i] * size, shadow.color));
        mesh.AddQuad(first, first + 1, first + 2, first + 3);
    }
}
