namespace Kerbline.Content.Cars;

/// <summary>Bodywork in the making: facets that can be lofted, cut into and copied from.</summary>
internal sealed class Sheet
{
    private const float GridStep = 2e-3f;
    private const float RecessLight = 0.45f;

    public List<Facet> Facets { get; private set; } = [];

    public void Add(IEnumerable<Facet> facets) => Facets.AddRange(facets);

    /// <summary>Grid lines from 0 that cut each whole span into the given number of steps.</summary>
    public static float[] Lines(params int[] steps) =>
        [
            .. steps.SelectMany((count, span) => Enumerable.Range(0, count).Select(i => span + (float)i / count)),
            steps.Length,
        ];

    /// <summary>
    /// Samples a smooth surface at the given lines of its grid. Normals come from the surface itself, so that
    /// reflections stay clean however few the lines are.
    /// </summary>
    public static IEnumerable<Facet> Loft(
        Func<float, float, Vector3> surface,
        float[] around,
        float[] up,
        Func<SkinPoint, SkinPoint> refine
    )
    {
        var points = new SkinPoint[around.Length, up.Length];
        for (int i = 0; i < around.Length; i++)
        for (int k = 0; k < up.Length; k++)
        {
            float t = around[i],
                v = up[k];
            // The last line may shrink to a point, which has no direction of its own.
            float near = MathF.Min(v, up[^1] - 0.02f);
            var along =
                surface(MathF.Min(t + GridStep * 4, around[^1]), near)
                - surface(MathF.Max(t - GridStep * 4, around[0]), near);
            var rising = surface(t, MathF.Min(v + GridStep, up[^1])) - surface(t, MathF.Max(v - GridStep, up[0]));
            var normal = Vector3.Cross(along, rising);
            normal = normal.LengthSquared() > 1e-16f ? Vector3.Normalize(normal) : Vector3.UnitY;
            points[i, k] = refine(new SkinPoint(surface(t, v), normal, new(t, v)));
        }

        for (int i = 1; i < around.Length; i++)
        for (int k = 1; k < up.Length; k++)
            yield return new Facet(
                [points[i - 1, k - 1], points[i, k - 1], points[i, k], points[i - 1, k]],
                Finish.Paint
            );
    }

    /// <summary>Copies of the bodywork within a stencil.</summary>
    public List<Facet> Copy(Stencil stencil, Projection view) =>
        [.. Facets.Select(facet => stencil.Clip(facet, view)).OfType<Facet>()];

    /// <summary>Cuts out the bodywork within a stencil and hands it over.</summary>
    public List<Facet> Cut(Stencil stencil, Projection view)
    {
        List<Facet> kept = new(Facets.Count),
            taken = [];
        foreach (var facet in Facets)
        {
            if (stencil.Clip(facet, view, kept) is { } piece)
                taken.Add(piece);
            else
                kept.Add(facet);
        }
        Facets = kept;
        return taken;
    }

    /// <summary>The outermost point of the bodywork behind a point of a drawing.</summary>
    public SkinPoint? Probe(Projection view, Vector2 point) =>
        Copy(Stencil.Box(point.X, point.Y, point.X + 0.05f, point.Y + 0.05f), view)
            .Select(facet => (SkinPoint?)facet.Corners[0])
            .MaxBy(corner => Vector3.Dot(corner.GetValueOrDefault().Position, view.Outward));

    /// <summary>Moves stencilled pieces along the line of sight, and joins them by walls to where they were.</summary>
    public static IEnumerable<Facet> Emboss(
        List<Facet> pieces,
        Stencil stencil,
        Projection view,
        float height,
        Finish walls
    )
    {
        foreach (var piece in pieces)
            yield return piece.Map(Shift);
        foreach (var (from, to, piece) in Border(pieces, stencil, view))
        {
            var middle =
                piece.Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / piece.Corners.Length;
            var along = to.Position - from.Position;
            var across = Vector3.Cross(along, view.Outward);
            if (across.LengthSquared() < 1e-12f)
                continue;
            var outward = Vector3.Dot(across, from.Position - middle) * height > 0 ? across : -across;
            yield return Facet.Flat(walls, outward, from, to, Shift(to), Shift(from)) with
            {
                IsFlank = piece.IsFlank,
            };
        }

        SkinPoint Shift(SkinPoint corner) => corner.Moved(view.Outward * height).Dimmed(height < 0 ? RecessLight : 1);
    }

    /// <summary>The edges of stencilled pieces that run along the stencil's outline.</summary>
    public static IEnumerable<(SkinPoint From, SkinPoint To, Facet Piece)> Border(
        List<Facet> pieces,
        Stencil stencil,
        Projection view
    )
    {
        foreach (var piece in pieces)
            for (int i = 0; i < piece.Corners.Length; i++)
            {
                SkinPoint from = piece.Corners[i],
                    to = piece.Corners[(i + 1) % piece.Corners.Length];
                if (stencil.Borders(view.Flatten(from), view.Flatten(to)))
                    yield return (from, to, piece);
            }
    }
}
