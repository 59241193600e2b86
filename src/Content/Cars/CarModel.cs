/*
 * Builds the whole node tree in the constructor: body shell, wheels, anchors for exhausts and
 * lights, and, for a customisable car, a decal film and alternative parts. The geometry behind it
 * waits in lazy values and deferred meshes, so the first mesh drawn triggers the work and the
 * others reuse it. A race model also gets a light shell and light wheels that take over with
 * distance. Afterwards Fit switches between alternatives by position, and Paint changes the one
 * material that the painted meshes share.
 */
using System.Collections.Concurrent;

namespace Kerbline.Content.Cars;

/// <summary>
/// A car as a detached tree of meshes, with nothing that drives it. Its origin is on the ground under the middle of
/// the body. Meshes are made when first drawn, so the many hidden parts cost nothing until they are fitted.
/// </summary>
public sealed class CarModel
{
    /// <summary>From this many metres on, the light model stands in for a race model.</summary>
    private const float FarAway = 32;

    /// <summary>
    /// The order carries meaning: the first two are on the front axle, and even positions are on
    /// the left.
    /// </summary>
    private static readonly string[] WheelNames = ["Wheel_FL", "Wheel_FR", "Wheel_BL", "Wheel_BR"];

    // Cars may be built on other threads, ahead of being shown.
    private static readonly ConcurrentDictionary<(RimStyle, float, CarDetail, float), Mesh> WheelMeshes = [];
    /// <summary>
    /// One material serves the trim and wheels of all cars, so a change to it shows on every one.
    /// </summary>
    private static readonly Material Trim = Material.Lit(Color.White, gloss: 1);

    private readonly CarDesign _design;
    private readonly CarDetail _detail;
    private readonly Hull _hull;
    /// <summary>
    /// Shared by the near shell, the decal and the fitted parts, so it is worked out once, by
    /// whichever is drawn first.
    /// </summary>
    private readonly Lazy<Bodywork> _bodywork;
    /// <summary>
    /// Near and far bodies and painted parts hold this same instance, which is why recolouring it
    /// is enough.
    /// </summary>
    private readonly Material _paint;

    public CarModel(CarDesign design, CarDetail detail, string name = "CarBody")
    {
        _design = design;
        _detail = detail;
        // Made at once, unlike the bodywork, because wheels and anchors are placed from it below.
        _hull = new Hull(_design.Body);
        _bodywork = new(() => new Bodywork(_design, _detail));
        _paint = Material.CarPaint(CarPaints.Palette[_design.Paint]);
        _paint.Decal = _detail == CarDetail.Light ? null : Livery.Plain(_design);
        Root = new Node(name);

        var meshes = Root.AddChild("Meshes");
        // AddShell returns body, glass and trim in that order; the indices here and the pairing
        // with the far shell rely on it.
        MeshRenderer[] shell = AddShell(meshes, _bodywork);
        (Body, Glass) = (shell[0], shell[1]);
        if (_detail == CarDetail.Race)
        {
            // The far shell has its own light bodywork, built only if it is drawn. Near pieces are
            // drawn up to 34 metres and far ones from 32.
            MeshRenderer[] standIns = AddShell(
                meshes.AddChild("Far"),
                new(() => new Bodywork(_design, CarDetail.Light))
            );
            // Body exposes only the near shell, so code that swaps the material has to find the
            // far one here.
            Painted.Add(standIns[0]);
            foreach (var (near, far) in shell.Zip(standIns))
                HandOver(near, far);
        }
        AddWheels();
        AddAnchors();
        // Other cars get neither the "Decal" mesh nor the "Mod" group.
        if (!_design.IsCustomisable)
            return;

        var film = meshes.AddMesh(
            "Decal",
            Mesh.Deferred("Decal", mesh => DoorDecal.Fill(mesh, _bodywork.Value)),
            DoorDecal.Blank()
        );
        // Nothing takes over from the film, so it ends at the limit without the overlap.
        film.DrawDistance = FarAway;
        Decals.Add(film);
        var holders = Root.AddChild("Mod");
        foreach (var slot in BodySlot.All)
            AddSlot(holders.AddChild(slot.Holder), slot);
    }

    public Node Root { get; }
    public MeshRenderer Body { get; }
    public MeshRenderer Glass { get; }

    /// <summary>Whatever else, shown or not, takes the body's paint.</summary>
    public List<MeshRenderer> Painted { get; } = [];

    public List<MeshRenderer> Decals { get; } = [];

    /// <summary>Shows one item of a group of alternatives, such as "Wheels" or "Mod/Mod_Hood".</summary>
    public CarModel Fit(string group, int item)
    {
        // Items are matched by their order under the group, so nodes must be added in item order.
        // An index past the end hides them all.
        foreach (var (index, child) in Root.Child(group).Children.Index())
            child.SetActive(index == item);
        return this;
    }

    /// <summary>Paints the car before it is cloned or shown.</summary>
    public CarModel Paint(Color color, Texture? livery = null)
    {
        _paint.Color = color;
        // Without a livery the present one stays, so null cannot be used to remove it.
        _paint.Decal = livery ?? _paint.Decal;
        return this;
    }

    internal static Node Wheel(string name, RimStyle rims, float radius, CarDetail detail, float side)
    {
        // Cars with the same rims, radius, detail and side share a mesh. Two threads may both run
        // the factory, but that costs little, as the mesh is filled only when drawn.
        var mesh = WheelMeshes.GetOrAdd(
            (rims, radius, detail, side),
            static key =>
                Mesh.Deferred(
                    "Wheel",
                    empty =>
                        FacetMesher.Fill(
                            empty,
                            Wheels.Build(key.Item1, key.Item2, Fineness.Of(key.Item3)),
                            null,
                            key.Item4
                        )
                )
        );
        var wheel = new Node(name).Show(mesh, Trim);
        // The inner call asks for a light wheel, which fails this test, so the recursion stops
        // after one level.
        if (detail == CarDetail.Race)
            HandOver(
                wheel,
                wheel.Node.AddChild(Wheel("Far", rims, radius, CarDetail.Light, side)).Require<MeshRenderer>()
            );
        return wheel.Node;
    }

    /// <summary>The two overlap, because the pieces of one car are not all equally far away.</summary>
    private static void HandOver(MeshRenderer near, MeshRenderer far) =>
        (near.DrawDistance, far.DrawFrom) = (FarAway + 2, FarAway);

    private MeshRenderer[] AddShell(Node parent, Lazy<Bodywork> body)
    {
        // One list of facets feeds all three meshes, each of which picks out its own coat.
        var half = new Lazy<List<Facet>>(() => BodyAssembly.Build(body.Value));
        var glass = Material.Glass(Color.Hex(0x12233A));
        glass.Gloss = 0.65f;
        return
        [
            parent.AddMesh("Body", MeshOf(half, Coat.Paint), _paint),
            parent.AddMesh("Glass", MeshOf(half, Coat.Glass), glass),
            parent.AddMesh("Trim", MeshOf(half, Coat.Trim), Trim),
        ];
    }

    private Mesh MeshOf(Lazy<List<Facet>> half, Coat coat)
    {
        // Only paint carries a livery. It is mapped by position on the hull, so fitted parts use
        // the same mapping as the body.
        UvMap? uv = coat == Coat.Paint ? (facet, point) => Livery.Uv(_hull, point.Position, facet.IsFlank) : null;
        // Both sides are passed, so half a car's facets fill the whole mesh; a wheel passes only
        // its own side.
        return Mesh.Deferred(
            $"{_design.Name} {coat}",
            mesh =>
                FacetMesher.Fill(
                    mesh,
                    half.Value.Where(facet => facet.Finish.Coat == coat),
                    uv,
                    FacetMesher.Right,
                    FacetMesher.Left
                )
        );
    }

    private void AddWheels()
    {
        var sets = Root.AddChild("Wheels");
        // The car's own rims come first, so set 0 is the one shown at the start and the shop's
        // begin at "Wheel1".
        RimStyle[] styles = _design.IsCustomisable ? [_design.Rims, .. Wheels.ShopRims] : [_design.Rims];
        foreach (var (number, rims) in styles.Index())
        {
            var set = sets.AddChild(number == 0 ? "Wheel" : $"Wheel{number}");
            foreach (var (corner, name) in WheelNames.Index())
            {
                // Corner 0 is front left and corner 3 rear right. The side also multiplies the
                // hub's X below, which mirrors the position.
                float side = corner % 2 == 0 ? FacetMesher.Left : FacetMesher.Right;
                var centre = _hull.WheelCentre(corner < 2 ? _hull.FrontAxle : _hull.RearAxle);
                set.AddChild(
                    Wheel(name, rims, _design.Body.WheelRadius, _detail, side).At(centre with { X = centre.X * side })
                );
            }
            set.SetActive(number == 0);
        }
    }

    private void AddSlot(Node holder, BodySlot slot)
    {
        foreach (var (number, make) in slot.Items.Index())
        {
            // The part is made from the bodywork once, when its trim or painted mesh is first
            // filled.
            var half = new Lazy<List<Facet>>(() => [.. make(_bodywork.Value)]);
            var item = holder.AddChild($"Item{number}");
            var trim = item.Show(MeshOf(half, Coat.Trim), Trim);
            var painted = item.AddMesh("Painted", MeshOf(half, Coat.Paint), _paint);
            // Only a spoiler changes a car's outline from afar.
            if (slot != BodySlot.Spoiler)
                trim.DrawDistance = painted.DrawDistance = FarAway;
            Painted.Add(painted);
            item.SetActive(number == 0);
        }
    }

    private void AddAnchors()
    {
        // The exhaust under the car is led to this same mouth, so the anchors and the pipes agree.
        AddPair(Root.AddChild("Exhausts"), "Pipe", Exhausts.Mouth(_hull, _design));
        var lights = Root.AddChild("Lights");
        // A quarter of the way round the front corner, then 4 cm forward; the tail lights sit near
        // the end of the rear corner, 4 cm back.
        AddPair(lights, "Head", _hull.Wall(1.25f, 1) + Vector3.UnitZ * 0.04f);
        AddPair(lights, "Tail", _hull.Wall(3.9f, 0.82f) - Vector3.UnitZ * 0.04f);

        static void AddPair(Node parent, string name, Vector3 right) =>
            parent.With(new Node($"{name}L").At(right with { X = -right.X }), new Node($"{name}R").At(right));
    }
}
