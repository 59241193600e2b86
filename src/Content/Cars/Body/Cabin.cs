/*
 * Shapes the cabin above the deck and cuts its windows. The constructor derives three plan
 * outlines from the hull, for the foot, the eaves and the roof's edge, and Surface blends between
 * them as it climbs. Build lofts that surface into a sheet, replaces areas of it with glass, and
 * lays pillars and louvres over the result. Window positions are given on the unrolled grid, so
 * they follow the surface whatever its proportions.
 */
namespace Kerbline.Content.Cars;

/// <summary>The glasshouse: a surface that rises from an outline on the deck to a smaller one, and closes as the roof.</summary>
internal sealed class Cabin
{
    private const float Ledge = 0.12f;
    private const float Crown = 0.045f;
    private const float Buried = 0.035f;

    /// <summary>
    /// Build looks the glazing up here, so a new kind needs an entry or the lookup throws.
    /// </summary>
    private static readonly Dictionary<Glazing, Windows> Layouts = new()
    {
        [Glazing.Coupe] = new(Top: 272, Foot: 305, Pillars: [257], RearFoot: 14),
        [Glazing.Saloon] = new(Top: 295, Foot: 322, Pillars: [243, 286], RearFoot: 12),
        [Glazing.Hatch] = new(Top: 282, Foot: 292, Pillars: [256], RearFoot: 16),
        [Glazing.Louvred] = new(Top: 262, Foot: 272, Pillars: [], RearFoot: 12, Louvres: 5),
        [Glazing.Canopy] = new(Top: 268, Foot: 258, Pillars: [], RearFoot: 30),
        [Glazing.Van] = new(Top: 226, Foot: 230, Pillars: [], RearFoot: 24),
    };

    private readonly Hull _hull;
    private readonly BodyShape _shape;
    private readonly PlanOutline _foot;
    private readonly PlanOutline _eaves;
    private readonly PlanOutline _roof;

    public Cabin(Hull hull)
    {
        _hull = hull;
        _shape = _hull.Shape;
        // Stations are distances behind the nose, while z counts forward from the middle: with the
        // nose at 2.2, station 1.2 becomes z = 1.0. The first and last bound the foot, the middle
        // two the roof.
        float[] z = [.. _shape.Cabin.Select(station => _hull.Nose - station)];
        float roofWidth = _hull.HalfWidth * _shape.RoofWidth;
        float waist = _hull.HalfWidthAt((_hull.FrontAxle + _hull.RearAxle) / 2);
        _foot = new PlanOutline(z[0], z[3], waist - (_shape.Glazing == Glazing.Van ? Ledge / 2 : Ledge), 0.26f, 0.26f);
        _eaves = new PlanOutline(z[1], z[2], roofWidth, 0.17f, 0.17f);
        // Lies inside the eaves on each side, which leaves room for the edge of the roof to round
        // over.
        _roof = new PlanOutline(z[1] - 0.24f, z[2] + 0.22f, roofWidth - 0.15f, 0.1f, 0.1f);
    }

    /// <summary>The surface: 0 at the deck, 1 where the roof begins, 2 on the centre line.</summary>
    public Vector3 Surface(float t, float up)
    {
        var inner = Bowed(_roof, t, 0.05f, 0.02f);
        // X shrinks to 0 at the centre line, while the lengthwise position moves halfway to the
        // roof's peak. At exactly 1 both formulas give the same point, so wall and roof meet
        // without a gap.
        if (up > 1)
            return OnRoof(inner with { X = inner.X * (2 - up), Y = inner.Y - (inner.Y - Peak) * 0.5f * (up - 1) });

        var low = Bowed(_foot, t, 0.3f, 0.14f);
        // The foot is sunk 3.5 cm below the deck so that no slit shows where the two surfaces
        // meet.
        var bottom = new Vector3(low.X, _hull.CabinFooting(low.X, low.Y) - Buried, low.Y);
        var corner = OnRoof(Bowed(_eaves, t, 0.12f, 0.06f));
        var belly = Vector3.Lerp(bottom, corner, 0.62f) + Vector3.UnitY * 0.03f;
        float rest = 1 - up;
        // A cubic Bezier curve. It passes through the foot at 0 and the roof's edge at 1, but is
        // only drawn towards the belly and the corner, which rounds the eaves. Halfway up the
        // weights are 1/8, 3/8, 3/8 and 1/8.
        return rest * rest * rest * bottom
            + 3 * rest * rest * up * belly
            + 3 * rest * up * up * corner
            + up * up * up * OnRoof(inner);
    }

    /// <summary>Windows are laid out on the unrolled grid: x 0 to 500 round the outline, y 0 at the deck to 100 at the roof.</summary>
    public Sheet Build(Fineness fineness)
    {
        var sheet = new Sheet();
        sheet.Add(Sheet.Loft(Surface, fineness.CabinAround, fineness.CabinUp, Shade).Select(Dress));
        var windows = Layouts[_shape.Glazing];
        bool wrapped = _shape.Glazing == Glazing.Canopy;
        // The windscreen runs to -50, past the centre line at 0, so the cut reaches the edge of
        // the half model; the rear window does the same at 550. A canopy leaves only 6 units
        // between windscreen and side glass at the foot, where other cabins leave 32.
        Glaze(sheet, fineness, [new(-50, 0), new(wrapped ? 156 : 146, 0), new(wrapped ? 154 : 138, 62), new(-50, 62)]);
        Glaze(
            sheet,
            fineness,
            [new(wrapped ? 162 : 178, 5), new(windows.Foot, 8), new(windows.Top, 54), new(wrapped ? 160 : 186, 54)]
        );
        Glaze(sheet, fineness, [new(550, windows.RearFoot), new(376, windows.RearFoot), new(384, 60), new(550, 60)]);
        // Pillars are copies of the sheet lifted by 3 mm, so they must follow the glazing to lie
        // over the glass.
        foreach (float pillar in windows.Pillars)
            sheet.Add(
                Overlay(
                    sheet,
                    new Stencil([new(pillar - 2, 6), new(pillar + 3, 6), new(pillar + 3, 53.5f), new(pillar, 53.5f)]),
                    0.003f
                )
            );
        for (int i = 0; i < windows.Louvres; i++)
        {
            // Bands 5 high start every 9.6 units. From a foot of 12, five of them end at 55.4,
            // below the top of the rear glass at 60.
            float from = windows.RearFoot + i * 9.6f;
            sheet.Add(Overlay(sheet, Stencil.Box(386, from, 550, from + 5), 0.012f));
        }
        return sheet;
    }

    /// <summary>
    /// The roof's highest station, 36 percent of the way back from the front eaves.
    /// </summary>
    private float Peak => float.Lerp(_eaves.Front, _eaves.Rear, 0.36f);

    private static List<Facet> Overlay(Sheet sheet, Stencil stencil, float lift) =>
        [
            .. sheet
                .Copy(stencil, Projection.Unrolled)
                .Select(piece => piece.Map(p => p.Lifted(lift)) with { Finish = Finish.Plastic }),
        ];

    /// <summary>Cuts a window, and on finer models the black seal round it.</summary>
    private static void Glaze(Sheet sheet, Fineness fineness, Vector2[] corners)
    {
        var pane = new Sheet();
        // Cutting removes the pane from the sheet, so the glass added below takes its place and
        // does not lie on top of the roof's finish.
        pane.Add(sheet.Cut(new Stencil(Outlines.Rounded(corners, 11, fineness.CornerSteps)), Projection.Unrolled));
        var glass = pane.Facets;
        if (fineness.Detail == CarDetail.Showroom)
        {
            // Each corner moves towards the middle, by 1.6 across and 2.2 up or down; a corner at
            // (178, 5) becomes (179.6, 7.2). Those beyond the centre line stay beyond it, so no
            // seal crosses the middle of the windscreen.
            var middle = corners.Aggregate(Vector2.Add) / corners.Length;
            Vector2[] inner =
            [
                .. corners.Select(c =>
                    c + new Vector2(MathF.Sign(middle.X - c.X) * 1.6f, MathF.Sign(middle.Y - c.Y) * 2.2f)
                ),
            ];
            // This second cut must come before the pane is read again: what it leaves behind is
            // the ring that becomes the seal.
            glass = pane.Cut(new Stencil(Outlines.Rounded(inner, 10, fineness.CornerSteps)), Projection.Unrolled);
            sheet.Add(pane.Facets.Select(seal => seal with { Finish = Finish.Void }));
        }
        sheet.Add(glass.Select(piece => piece with { Finish = Finish.Glass }));
    }

    /// <summary>
    /// The whole surface starts in the roof's finish, and the windows replace it later.
    /// </summary>
    private Facet Dress(Facet facet) => facet with { Finish = _shape.Roof };

    private static SkinPoint Shade(SkinPoint point) =>
        point.Centred() with
        {
            Light = float.Lerp(0.72f, 1, Scalar.SmoothStep(0, 0.3f, point.Grid.Y)),
        };

    private Vector3 OnRoof(Vector2 point)
    {
        // Runs from 0 at the peak to 1 at the front or rear eaves. Both branches are 0 at the
        // peak, so the front slope and the rear slope join smoothly although they fall by
        // different amounts.
        float along =
            point.Y > Peak ? (point.Y - Peak) / (_eaves.Front - Peak) : (Peak - point.Y) / (Peak - _eaves.Rear);
        float fall = point.Y > Peak ? 0.04f : _shape.RoofFall;
        float across = point.X / _eaves.HalfWidth;
        return new Vector3(point.X, _shape.Height - fall * along * along - Crown * across * across, point.Y);
    }

    /// <summary>A point of an outline whose ends curve round and which narrows towards the tail.</summary>
    private Vector2 Bowed(PlanOutline outline, float t, float frontBow, float rearBow)
    {
        var point = outline[t];
        float across = point.X / outline.HalfWidth;
        float back = (outline.Front - point.Y) / (outline.Front - outline.Rear);
        // The narrowing grows with the cube of the distance back, so it is felt mainly at the
        // tail: a canopy loses about 6 percent of its width halfway and 50 percent at the end.
        float taper = _shape.Glazing switch
        {
            Glazing.Canopy => 0.5f,
            Glazing.Van => 0.02f,
            Glazing.Hatch or Glazing.Saloon => 0.08f,
            _ => 0.16f,
        };
        return new Vector2(
            point.X * (1 - taper * back * back * back),
            point.Y + float.Lerp(-frontBow, rearBow, back) * across * across
        );
    }

    /// <summary>Where the side glass ends at its top and foot, and what else divides the glass, on the unrolled grid.</summary>
    private sealed record Windows(float Top, float Foot, float[] Pillars, float RearFoot, int Louvres = 0);
}
