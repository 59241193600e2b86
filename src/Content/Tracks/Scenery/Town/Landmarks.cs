namespace Kerbline.Content.Tracks;

/// <summary>The sights that tell the cities apart. Each keeps some land around it clear.</summary>
sealed partial class Landmarks(Scenery scenery)
{
    static readonly Color Limestone = Color.Hex(0xE0CFA2);
    static readonly Color Slate = Color.Hex(0x4E5C70);
    static readonly Color Gold = Color.Hex(0xF0BE3C);
    static readonly Color Verdigris = Color.Hex(0x7CBCA8);
    static readonly Color Opening = Color.Hex(0x38404E);

    readonly Buildings buildings = new(scenery);

    public void Build()
    {
        foreach (var landmark in scenery.Track.Data.Landmarks)
        {
            var foot = scenery.Terrain.At(new(landmark.At.X, 0, landmark.At.Y)).Position;
            var site = new Plot(foot with { Y = MathF.Max(foot.Y, -1) }, landmark.Yaw, 0, 0);
            var (raise, clearing) = Recipe(landmark);
            raise(site);
            scenery.Plots.Claim(site with { Width = clearing.X, Depth = clearing.Y });
        }
    }

    (Action<Plot> Raise, Vector2 Clearing) Recipe(Landmark landmark) =>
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

    MeshBuilder Pen(Plot site) => scenery.Pen(scenery.Layers.Structures, site.Centre, site.Yaw);

    static Vector3 Up(float height) => Vector3.Up * height;
}
