namespace Kerbline.Content.Tracks;

/// <summary>Everything of a track that is only for the eye, merged into chunks that are culled one by one.</summary>
internal sealed class Scenery
{
    private readonly Dictionary<(SceneryLayer Layer, int X, int Z), MeshBuilder> _chunks = [];

    public Scenery(Course course, bool isRaining, bool isWinter = false)
    {
        Course = course;
        Style = CityStyle.Of(Track.Data.City, isWinter);
        Layers = new SceneryLayers(Style, isRaining);
        Terrain = new Terrain(Track, Style);
        Plots = new Plots(Terrain);
        Dice = new Dice(Track.Name.Sum(letter => letter));
    }

    public Node Node { get; } = new("Scenery");
    public List<MeshRenderer> RoadSurfaces { get; } = [];
    public Course Course { get; }
    public Track Track => Course.Track;
    public CentreLine Line => Track.Line;
    public CityStyle Style { get; }
    public SceneryLayers Layers { get; }
    public Terrain Terrain { get; }
    public Plots Plots { get; }
    public Dice Dice { get; }

    /// <summary>Builds it all under <see cref="Node"/>, yielding the share that is done. What claims land first keeps it.</summary>
    public IEnumerable<float> Build()
    {
        Action[] steps =
        [
            new Roadway(this).Build,
            new RoadPaint(this).Build,
            new Verges(this).Build,
            new Landscape(this).Build,
            new Landmarks(this).Build,
            new Bridges(this).Build,
            new Tunnels(this).Build,
            new RaceDressing(this).Build,
            new Streets(this).Build,
            new StreetFurniture(this).Build,
            new Outskirts(this).Build,
            // Last, so that its trees keep out of what stands already and take nothing from the dice before it.
            new Quays(this).Build,
            Merge,
        ];
        foreach (var (i, step) in steps.Index())
        {
            step();
            yield return (i + 1f) / steps.Length;
        }
    }

    /// <summary>Builds it in one go and paints its pictures too, which may be done on any thread.</summary>
    public Node BuildAll()
    {
        _ = Build().Last();
        foreach (var renderer in Node.GetAllInChildren<MeshRenderer>())
        foreach (
            var picture in new[] { renderer.Material.Texture, renderer.Material.EmissionMap }.OfType<PixelTexture>()
        )
            _ = picture.Pixels;
        return Node;
    }

    /// <summary>A white pen whose origin is at a place. It is good until the next pen of the same layer is taken.</summary>
    public MeshBuilder Pen(SceneryLayer layer, Vector3 origin, float yaw = 0)
    {
        var pen = WorldPen(layer, origin);
        pen.Transform = Matrix4x4.CreateRotationY(yaw * Scalar.DegreesToRadians) * Matrix4x4.CreateTranslation(origin);
        return pen;
    }

    /// <summary>A pen on the road: X to the right, Z along it.</summary>
    public MeshBuilder Pen(SceneryLayer layer, RoadPose pose) => Pen(layer, pose.Position, pose.Yaw);

    /// <summary>A white pen that draws in world space, into the chunk at a place.</summary>
    public MeshBuilder WorldPen(SceneryLayer layer, Vector3 near)
    {
        var key = (
            layer,
            (int)MathF.Floor(near.X / layer.ChunkSize + 0.5f),
            (int)MathF.Floor(near.Z / layer.ChunkSize)
        );
        if (!_chunks.TryGetValue(key, out var pen))
            _chunks[key] = pen = new MeshBuilder();
        if (!pen.Transform.IsIdentity)
            pen.Transform = Matrix4x4.Identity;
        return pen.Paint(Color.White);
    }

    /// <summary>The lap in short pieces: one station long in bends, two on straights.</summary>
    public IEnumerable<RoadSlice> Slices()
    {
        for (var station = 0; station < Line.Count; )
        {
            var isStraight = Vector3.Angle(Line[station].Forward.Flat, Line[station + 2].Forward.Flat) < 1;
            var end = station + (isStraight && station % 2 == 0 ? 2 : 1);
            var distance = (station + end) * Line.Spacing / 2;
            var bend = Array.Find(
                Line.Bends,
                bend => bend.IsCorner && distance > bend.Entry - 12 && distance < bend.Exit + 12
            );
            yield return new RoadSlice(
                station,
                end,
                Line[station],
                Line[end],
                distance,
                Track.RoadAt(distance),
                MathF.Sign(bend.Degrees)
            );
            station = end;
        }
    }

    private void Merge()
    {
        foreach (var ((layer, x, z), pen) in _chunks.Where(chunk => chunk.Value.TriangleCount > 0))
        {
            var renderer = Node.AddMesh($"{layer.Name} {x},{z}", pen.Build(layer.Name), layer.Material);
            (renderer.DrawDistance, renderer.CastsShadow) = (layer.DrawDistance, layer.CastsShadow);
            if (layer.Material.Surface == Surface.Road)
                RoadSurfaces.Add(renderer);
        }
        _chunks.Clear();
    }
}
