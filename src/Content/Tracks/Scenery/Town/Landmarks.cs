/*
 * Places the track's landmarks: for each entry Build finds the ground, takes a builder and a
 * clearing from Recipe, runs the builder and claims the clearing. Entries without a size also get
 * open strips of land towards the road. A claim can only hold off code that asks scenery.Plots
 * later, so Build has to run before streets and outskirts are filled.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The sights that tell the cities apart. Each keeps some land around it clear.</summary>
internal sealed partial class Landmarks(Scenery scenery)
{
    private static readonly Color Limestone = Color.Hex(0xE0CFA2);
    private static readonly Color Slate = Color.Hex(0x4E5C70);
    private static readonly Color Gold = Color.Hex(0xF0BE3C);
    private static readonly Color Verdigris = Color.Hex(0x7CBCA8);
    private static readonly Color Opening = Color.Hex(0x38404E);

    private readonly Buildings _buildings = new(scenery);

    public void Build()
    {
        foreach (var landmark in scenery.Track.Data.Landmarks)
        {
            var foot = scenery.Terrain.At(new(landmark.At.X, 0, landmark.At.Y)).Position;
            // Ground below -1 counts as -1, so a foot at -9 is lifted while one at 4 stays. Width
            // and depth are 0 because the builders bring their own sizes; the clearing is filled
            // in just for the claim.
            var site = new Plot(foot with { Y = MathF.Max(foot.Y, -1) }, landmark.Yaw, 0, 0);
            var (raise, clearing) = Recipe(landmark);
            raise(site);
            scenery.Plots.Claim(site with { Width = clearing.X, Depth = clearing.Y });
            if (landmark.Size == 0)
                OpenVistas(site.Centre);
        }
    }

    /// <summary>Keeps buildings out of the view from the nearest road that heads for a landmark, either way round.</summary>
    private void OpenVistas(Vector3 landmark)
    {
        const float Width = 56,
            Step = 10,
            WidestAngle = 14,
            Farthest = 600;
        var trees = new Trees(scenery);
        foreach (var course in (Course[])[new(scenery.Track, false), new(scenery.Track, true)])
        {
            // Samples the lap every 10 units and keeps the poses that head within 14 degrees of
            // the landmark from less than 600 away. The reversed course has other headings, so it
            // can yield a second vista.
            var views = Enumerable
                .Range(0, (int)(course.Length / Step))
                .Select(i => course.At(i * Step))
                .Where(pose =>
                    Vector3.Angle(pose.Forward.Flat, Towards(pose)) < WidestAngle && Towards(pose).Length() < Farthest
                )
                .ToArray();
            if (views.Length == 0)
                continue;

            var view = views.MinBy(pose => Towards(pose).Length());
            var sight = view with { Forward = Towards(view).Normalized };
            // The strip is centred halfway and is as deep as the whole distance: seen from 400
            // away, it lies 200 out and reaches from the road to the landmark.
            var vista = new Plot(view.Position + Towards(view) / 2, sight.Yaw, Width, Towards(view).Length());
            scenery.Plots.Claim(vista);
            // One try per 4 units of depth, so 100 for a strip of 400. A spot too near road or
            // shore is skipped, not drawn again.
            for (var i = 0; i < vista.Depth / 4; i++)
                if (
                    scenery.Terrain.At(vista.At(scenery.Dice.Between(-0.9f, 0.9f), scenery.Dice.Between(-1, 0.6f))) is
                    { RoadDistance: > 23, ShoreDistance: > 10 } ground
                )
                    trees.Tree(ground.Position, scenery.Dice.Between(7, 11));
        }

        Vector3 Towards(RoadPose pose) => (landmark - pose.Position).Flat;
    }

    /// <summary>
    /// Peak and Statue use Size both as the mountain's height and as the side of the clearing. A
    /// kind without an arm of its own falls through to the pagoda, so a new one needs its arm here.
    /// </summary>
    private (Action<Plot> Raise, Vector2 Clearing) Recipe(Landmark landmark) =>
        landmark.Kind switch
        {
            LandmarkKind.ClockTower => (ClockTower, new(150, 110)),
            LandmarkKind.BigWheel => (BigWheel, new(130, 80)),
            LandmarkKind.Dome => (Dome, new(100, 110)),
            LandmarkKind.Spire => (Spire, new(60)),
            LandmarkKind.Peak => (site => Mountains.Raise(scenery, site.Centre, landmark.Size), new(landmark.Size)),
            LandmarkKind.Statue => (site => Statue(site, landmark.Size), new(landmark.Size)),
            LandmarkKind.Deco => (Deco, new(80)),
            LandmarkKind.Needle => (Needle, new(70)),
            LandmarkKind.Beacon => (Beacon, new(50)),
            LandmarkKind.LatticeTower => (LatticeTower, new(120)),
            _ => (Pagoda, new(80, 110)),
        };

    private MeshBuilder Pen(Plot site) => scenery.Pen(scenery.Layers.Structures, site.Centre, site.Yaw);

    private static Vector3 Up(float height) => Vector3.Up * height;
}
