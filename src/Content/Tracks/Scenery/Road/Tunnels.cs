namespace Kerbline.Content.Tracks;

/// <summary>Covered stretches: a lit vault inside, a planted mound outside and a portal at each end.</summary>
sealed class Tunnels(Scenery scenery)
{
    const float Wall = CentreLine.WallOffset;
    const float Mound = 15;
    const float MoundEdge = 42;
    static readonly Vector2[] Vault =
    [
        new(Wall, 0),
        new(Wall, 1.3f),
        new(Wall, 5),
        new(10, 8.2f),
        new(5, 9.6f),
        new(0, 10),
    ];
    static readonly Color Tiles = Color.Hex(0xD9B98A);
    static readonly Color Concrete = Color.Hex(0xB4B0A8);

    public void Build()
    {
        var slices = scenery.Slices().ToArray();
        var trees = new Trees(scenery);
        for (var i = 1; i < slices.Length - 1; i++)
        {
            var slice = slices[i];
            if (slice.Kind != RoadKind.Tunnel)
                continue;
            foreach (var side in RoadSlice.Sides)
                Lining(slice, side);
            scenery.Plots.Claim(new Plot(slice.From.Position, slice.From.Yaw, 2 * MoundEdge - 16, 14));
            trees.Thicket(slice.From.At(scenery.Dice.Between(-17, 17), Mound + 1), scenery.Dice.Between(6, 9));
            if (slices[i - 1].Kind != RoadKind.Tunnel)
                Portal(slice.From);
            if (slices[i + 1].Kind != RoadKind.Tunnel)
                Portal(slice.To.Reversed);
        }
    }

    void Lining(RoadSlice slice, int side)
    {
        var pen = scenery.WorldPen(scenery.Layers.Structures, slice.From.Position);
        var panel = slice.Station / 2;
        var pulse = panel % 3 == 0 ? 0.5f : 0.36f;
        slice.Sweep(pen.Paint(scenery.Style.Accent, pulse), side, Vault.AsSpan(0, 2));
        slice.Sweep(pen.Paint(Tiles, pulse), side, Vault.AsSpan(1, 2));
        slice.Sweep(pen.Paint(Tiles * 0.5f, pulse), side, Vault.AsSpan(2));
        if (panel % 2 == 0)
            slice.Sweep(pen.Paint(Color.Hex(0xFFE2B0), 3), side, new(10.6f, 7.3f), new(10.1f, 7.9f));
        if (scenery.Style.HasNeon)
            slice.Sweep(
                pen.Paint(Color.Hex(scenery.Style.Paints[side < 0 ? 0 : 1]), 2.2f),
                side,
                new(Wall - 0.05f, 1.3f),
                new(Wall - 0.05f, 1.5f)
            );
        slice.Sweep(pen.Paint(scenery.Style.Grass), side, new(0, Mound), new(20, Mound), new(MoundEdge, -4));
    }

    /// <summary>At a pose that looks into the tunnel.</summary>
    void Portal(RoadPose pose)
    {
        Vector3[] face =
        [
            .. Vault.Select(point => new Vector3(point, -1)),
            new(0, Mound + 1, -1),
            new(21, Mound + 1, -1),
            new(MoundEdge + 1, -4, -1),
            new(Wall, -4, -1),
        ];
        scenery
            .Pen(scenery.Layers.Structures, pose)
            .BothSides(half =>
            {
                half.Paint(Concrete).Extrude(face, Vector3.Forward * 1.5f);
                half.Paint(scenery.Style.Arrows, scenery.Style.HasNeon ? 2 : 0.3f)
                    .Tube([.. Vault.Select(point => new Vector3(point.X * 1.04f, point.Y * 1.04f, -1.1f))], 0.45f, 4);
            });
        scenery
            .Pen(scenery.Layers.Signs, pose)
            .Picture(new(0, 13.2f, -1.15f), 26, 3.25f, SignArt.Board(scenery.Dice.Roll(0, SignArt.Count - 1)));
    }
}
