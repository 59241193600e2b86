namespace Kerbline.Content.Tracks;

/// <summary>Covered stretches: a lit vault inside, a planted mound outside and a portal at each end.</summary>
internal sealed class Tunnels(Scenery scenery)
{
    private const float Wall = CentreLine.WallOffset;
    private const float Mound = 15;
    private const float MoundEdge = 42;
    private static readonly Vector2[] Vault =
    [
        new(Wall, 0),
        new(Wall, 1.3f),
        new(Wall, 5),
        new(10, 8.2f),
        new(5, 9.6f),
        new(0, 10),
    ];

    private static readonly Color Concrete = Color.Hex(0xB4B0A8);

    // Fans hang in pairs under the roof every so often, and a green exit sign glows on one wall or the other between
    // them: on a long straight the eye counts them off as it counts lamps outside.
    private const int FanEvery = 20;
    private const int ExitEvery = 12;
    private const float FanAcross = 3.4f;
    private const float FanHeight = 8.7f;
    private const float FanRadius = 0.55f;
    private const float FanLength = 3.6f;
    private static readonly Color FanSteel = Color.Hex(0x8C9096);
    private static readonly Color ExitGreen = Color.Hex(0x19B45A);

    /// <summary>Eight rows of tiles, in metres.</summary>
    private const float TileRepeat = 2.6f;

    // By day the tiles are pale and glow a little all along, as daylight would reach them. At night the lamps are
    // all there is, so the tiles are dark and glow only in a band under each row of lamps: sky and moon still light
    // them faintly through the roof, and pale tiles would let that wash them out evenly.
    private static readonly Lining DayLining = new(Color.Hex(0xD9B98A), UnderLamps: 0.42f, BetweenLamps: 0.3f);
    private static readonly Lining NightLining = new(Color.Hex(0x4A5482), UnderLamps: 1.2f, BetweenLamps: 0.02f);

    private readonly Lining _lining = Climate.Of(scenery.Track.Data.City).IsNight ? NightLining : DayLining;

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
                LineWalls(slice, side);
            scenery.Plots.Claim(new Plot(slice.From.Position, slice.From.Yaw, 2 * MoundEdge - 16, 14));
            trees.Thicket(slice.From.At(scenery.Dice.Between(-17, 17), Mound + 1), scenery.Dice.Between(6, 9));
            if (slice.Station % FanEvery == 0)
                JetFans(slice.From);
            if (slice.Station % ExitEvery == ExitEvery / 2)
                ExitSign(slice.From, slice.Station / ExitEvery % 2 == 0 ? 1 : -1);
            if (slices[i - 1].Kind != RoadKind.Tunnel)
                Portal(slice.From);
            if (slices[i + 1].Kind != RoadKind.Tunnel)
                Portal(slice.To.Reversed);
        }
    }

    private void LineWalls(RoadSlice slice, int side)
    {
        var panel = slice.Station / 2;
        var (style, tiles) = (scenery.Style, _lining.Tiles);
        var pulse = panel % 2 == 0 ? _lining.UnderLamps : _lining.BetweenLamps;
        var lining = scenery.WorldPen(scenery.Layers.Linings, slice.From.Position);
        slice.SweepTiled(lining.Paint(style.Accent * 0.7f, pulse), side, TileRepeat, Vault.AsSpan(0, 2));
        slice.SweepTiled(lining.Paint(tiles, pulse), side, TileRepeat, Vault.AsSpan(1, 2));
        var pen = scenery.WorldPen(scenery.Layers.Structures, slice.From.Position);
        slice.Sweep(pen.Paint(tiles * 0.45f, pulse), side, Vault.AsSpan(2));
        slice.Sweep(pen.Paint(Color.Gray(0.16f)), side, new(Wall - 0.3f, 4.7f), new(Wall - 0.3f, 5));
        slice.Sweep(
            pen.Paint(
                style.HasNeon ? Color.Hex(style.Paints[side < 0 ? 0 : 1]) : style.Arrows,
                style.HasNeon ? 2.2f : 0.5f
            ),
            side,
            new(Wall - 0.05f, 1.3f),
            new(Wall - 0.05f, 1.45f)
        );
        if (panel % 2 == 0)
            slice.First(3.5f).Sweep(pen.Paint(Color.Hex(0xFFE2B0), 3), side, new(10.6f, 7.3f), new(10.1f, 7.9f));
        if (slice.Station % 2 == 0)
            Rib(
                pen,
                slice,
                side,
                style.HasNeon && panel % 3 == 0 ? (Color.Hex(style.Paints[panel / 3 % 2]), 2) : (tiles * 0.55f, pulse)
            );
        if (slice.Station % 12 == 0)
            scenery
                .Pen(
                    scenery.Layers.Signs,
                    slice.From.At(side * (Wall - 0.4f), 3) + slice.From.Forward * 4,
                    slice.From.Yaw + side * 90
                )
                .Picture(default, 5.2f, 2.6f, SignArt.AnyBillboard(scenery.Dice));
        slice.Sweep(pen.Paint(scenery.Style.Grass), side, new(0, Mound), new(20, Mound), new(MoundEdge, -4));
    }

    /// <summary>The colour of the tiles, and how much they glow under the lamps and between them.</summary>
    private sealed record Lining(Color Tiles, float UnderLamps, float BetweenLamps);

    private static void Rib(MeshBuilder pen, RoadSlice slice, int side, (Color Color, float Glow) look) =>
        pen.Paint(look.Color, look.Glow)
            .Tube([.. Vault.Select(point => slice.From.At(side * point.X, point.Y))], 0.22f, 3);

    /// <summary>A pair of fans under the roof, that keep the air moving through.</summary>
    private void JetFans(RoadPose pose)
    {
        var pen = scenery.Pen(scenery.Layers.Details, pose);
        var along = Vector3.UnitZ * FanLength / 2;
        foreach (var side in RoadSlice.Sides)
        {
            var middle = new Vector3(side * FanAcross, FanHeight, 0);
            pen.Paint(FanSteel)
                .Cylinder(middle - along, middle + along, FanRadius, sides: 10)
                .Box(middle + Vector3.UnitY * (FanRadius + 0.25f), new(0.16f, 0.6f, FanLength * 0.6f));
            foreach (var end in RoadSlice.Sides)
                pen.Paint(Color.Gray(0.06f))
                    .Disc(middle + end * (along + Vector3.UnitZ * 0.02f), Vector3.UnitZ * end, FanRadius * 0.85f, 10);
        }
    }

    /// <summary>A lit green box on the wall with a white door on it, where a driver on foot would get out.</summary>
    private void ExitSign(RoadPose pose, int side)
    {
        var face = new Vector3(side * (Wall - 0.1f), 2.6f, 0);
        scenery
            .Pen(scenery.Layers.Details, pose)
            .Paint(ExitGreen, 1.6f)
            .Box(face, new(0.12f, 0.45f, 1.1f))
            .Paint(Color.White, 1.2f)
            .Box(face + new Vector3(-side * 0.07f, 0, -0.3f), new(0.03f, 0.3f, 0.22f));
    }

    /// <summary>At a pose that looks into the tunnel.</summary>
    private void Portal(RoadPose pose)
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
                half.Paint(Concrete * 0.7f)
                    .Box(new(11, Mound + 1, -1), new(22, 1, 2))
                    .Block(new(15, -1, -1.4f), 1.6f, Mound + 2, 1.6f);
                for (var y = 1f; y < Mound; y += 2)
                    half.Paint(Concrete * 0.75f)
                        .Panel(
                            new(18.5f + (Mound - y) / 2, y, -1.05f),
                            Vector3.Right * (3 + (Mound - y) / 2),
                            Vector3.Up * 0.07f
                        );
                half.Paint(scenery.Style.Arrows, scenery.Style.HasNeon ? 2 : 0.3f)
                    .Tube([.. Vault.Select(point => new Vector3(point.X * 1.04f, point.Y * 1.04f, -1.1f))], 0.45f, 4);
            });
        var signs = scenery
            .Pen(scenery.Layers.Signs, pose)
            .Picture(new(0, 13.2f, -1.15f), 26, 3.25f, SignArt.AnyBoard(scenery.Dice));
        foreach (var side in RoadSlice.Sides)
            signs.Picture(new(side * 22, 6, -1.2f), 11, 5.5f, SignArt.AnyBillboard(scenery.Dice));
    }
}
