/*
 * Decides what one view draws and in what order. Collect empties the lists, sends each visual on
 * the view's layers to a path for its kind, and sorts the two queues at the end. Meshes become one
 * item each, while particles and flares become quads in a single shared billboard mesh, where an
 * item is a range of triangles. The lists and that mesh are reused, so what was read from them
 * holds only until the next Collect.
 */
using System.Runtime.InteropServices;

namespace Kerbline.Desktop.Graphics;

/// <summary>Some triangles of a mesh in one material. Without a renderer they are in world space already.</summary>
internal readonly record struct DrawItem(
    Mesh Mesh,
    Material Material,
    MeshRenderer? Renderer,
    int First,
    int Triangles
);

/// <summary>What one view can see, in the order in which it is drawn.</summary>
internal sealed class DrawList
{
    /// <summary>Wide things such as the ground lie behind most of what they reach around, so they are drawn later.</summary>
    private const float SizePenalty = 0.25f;

    /// <summary>Flares go over the other blended things.</summary>
    private const int FlareOrder = 1000;

    private readonly Queue _solid = new();
    private readonly Queue _blended = new();
    private readonly List<Flare> _lensFlares = [];
    private readonly Billboards _billboards = new();

    /// <summary>From near to far, so that hidden pixels are not shaded.</summary>
    public ReadOnlySpan<DrawItem> Solid => _solid.Items;

    /// <summary>From far to near.</summary>
    public ReadOnlySpan<DrawItem> Blended => _blended.Items;

    public ReadOnlySpan<Flare> LensFlares => CollectionsMarshal.AsSpan(_lensFlares);
    /// <summary>
    /// Lens flares do not count, so a list that holds nothing else is empty.
    /// </summary>
    public bool IsEmpty => Solid.IsEmpty && Blended.IsEmpty;

    /// <summary>The height of the mirror floor in view, if there is one.</summary>
    public float? MirrorHeight { get; private set; }

    /// <summary>
    /// Set only by meshes that passed the layer, distance and frustum tests. A still with wet
    /// ground is drawn twice, as its reflection needs an earlier picture.
    /// </summary>
    public bool HasWetGround { get; private set; }

    /// <summary>
    /// Measures to the nearest point of the box, so it is 0 for a point inside.
    /// </summary>
    public static float Distance(in Bounds box, Vector3 point) =>
        Vector3.Distance(Vector3.Clamp(point, box.Min, box.Max), point);

    /// <summary>Whether a renderer has something to show to a view, at the distance it has from it.</summary>
    public static bool IsShown(MeshRenderer renderer, int layerMask, float distance) =>
        Layers.Includes(layerMask, renderer.Node.Layer)
        && distance >= renderer.DrawFrom
        && distance < renderer.DrawDistance;

    public void Collect(in View view, ReadOnlySpan<Visual> visuals)
    {
        _solid.Clear();
        _blended.Clear();
        _lensFlares.Clear();
        _billboards.Begin(view);
        (MirrorHeight, HasWetGround) = (null, false);

        var frustum = new Frustum(view.ViewProjection);
        foreach (Visual visual in visuals)
        {
            if (!Layers.Includes(view.LayerMask, visual.Node.Layer))
                continue;
            if (visual is MeshRenderer renderer)
                AddMesh(renderer, view, frustum);
            else if (visual is Flare { InLens: true } sun)
                _lensFlares.Add(sun);
            else if (visual is ParticleEmitter { Count: > 0 } emitter)
                AddParticles(emitter, view, frustum);
        }
        // Flares wait until the particles are done, so that their quads lie side by side in the
        // mesh and make one item.
        AddFlares(view, frustum, visuals);

        _solid.Sort();
        _blended.Sort();
    }

    private void AddMesh(MeshRenderer renderer, in View view, in Frustum frustum)
    {
        if (renderer.Mesh is not { TriangleCount: > 0 } mesh)
            return;

        Bounds box = renderer.Bounds;
        // An orthographic view takes the nearest distance the renderer allows, so DrawFrom cannot
        // hide it there.
        float distance = view.IsOrthographic ? renderer.DrawFrom : Distance(box, view.Eye);
        if (!IsShown(renderer, view.LayerMask, distance) || !frustum.Intersects(box))
            return;

        Material material = renderer.Material;
        if (material.Surface == Surface.MirrorFloor)
        {
            // A view with a mirror height of its own leaves mirror floors out. Otherwise the
            // highest top among the visible floors counts.
            if (view.MirrorHeight is not null)
                return;
            MirrorHeight = MathF.Max(MirrorHeight ?? float.MinValue, box.Max.Y);
        }
        HasWetGround |= SurfacePainter.IsWet(material);

        var item = new DrawItem(mesh, material, renderer, 0, mesh.TriangleCount);
        // With extents of length 40, a ground 10 away sorts at 10 + 40 * 0.25 = 20, after a small
        // thing at 15.
        if (material.IsBlended || material.AlwaysOnTop)
            AddBlended(item, Vector3.Distance(box.Center, view.Eye));
        else
            _solid.Add(item, 0, distance + box.Extents.Length() * SizePenalty);
    }

    private void AddParticles(ParticleEmitter emitter, in View view, in Frustum frustum)
    {
        float distance = Vector3.Distance(emitter.Node.Position, view.Eye);
        if (distance >= emitter.DrawDistance)
            return;

        // With 12 triangles before and 5 visible particles, the item starts at 12 and has 10. If
        // all have faded or are out of view, there is no item.
        int first = _billboards.Mesh.TriangleCount;
        _billboards.Add(emitter, frustum);
        if (_billboards.Since(first, emitter.Style.Material) is { Triangles: > 0 } item)
            AddBlended(item, distance);
    }

    private void AddFlares(in View view, in Frustum frustum, ReadOnlySpan<Visual> visuals)
    {
        int first = _billboards.Mesh.TriangleCount;
        foreach (Visual visual in visuals)
        {
            if (visual is Flare { InLens: false } flare && Layers.Includes(view.LayerMask, flare.Node.Layer))
                _billboards.Add(flare, frustum);
        }
        if (_billboards.Since(first, Billboards.FlareMaterial) is { Triangles: > 0 } item)
            _blended.Add(item, FlareOrder, 0);
    }

    /// <summary>
    /// Depths sort upwards, so distance is negated: 50 away gives -50 and is drawn before -10. What
    /// lies on a surface comes first within its order.
    /// </summary>
    private void AddBlended(in DrawItem item, float distance) =>
        _blended.Add(item, item.Material.Order, item.Material.LiesOnSurface ? float.MinValue : -distance);

    private sealed class Queue
    {
        private readonly List<DrawItem> _items = [];
        /// <summary>
        /// Compared from left to right. Arrival settles ties, since the sort is not stable and
        /// equal items could otherwise swap places between frames.
        /// </summary>
        private readonly List<(int Order, float Depth, int Arrival)> _keys = [];

        public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

        public void Clear()
        {
            _items.Clear();
            _keys.Clear();
        }

        public void Add(in DrawItem item, int order, float depth)
        {
            _keys.Add((order, depth, _items.Count));
            _items.Add(item);
        }

        /// <summary>
        /// Sorts the keys and moves the items along with them, which needs both lists to be equally
        /// long.
        /// </summary>
        public void Sort() => CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_items));
    }
}
