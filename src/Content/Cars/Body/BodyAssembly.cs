/*
 * Puts together the facets of the right half of a car body. Build starts from a copy of the bare
 * skin, lets the wheel arches and then the trim cut their openings out of it, and collects what
 * those steps add. The skin that remains is joined to the cabin, underside, mirror and, on taxis,
 * a roof sign. The level of detail decides how finely arches are rounded and whether lips and
 * brake calipers appear.
 */
namespace Kerbline.Content.Cars;

/// <summary>Turns bare bodywork into the right half of a finished body: arches, lamps, cabin, mirror and underside.</summary>
internal static class BodyAssembly
{
    private const float WellDepth = 0.32f;

    public static List<Facet> Build(Bodywork body)
    {
        // A separate sheet takes the cuts, so that the body's own skin stays whole for Draw to
        // copy marks from.
        var panels = new Sheet();
        panels.Add(body.Skin.Facets);
        List<Facet> facets = [];
        foreach (float axle in (float[])[body.Hull.FrontAxle, body.Hull.RearAxle])
        {
            // Arch is an iterator and cuts the panels only while it is being enumerated. AddRange
            // runs it to the end here, so the openings exist before the trim is drawn.
            facets.AddRange(Arch(body, panels, axle));
            if (body.Fineness.Detail != CarDetail.Light)
                facets.AddRange(Wheels.Caliper(body.Hull, axle, body.Design.Calipers));
        }
        foreach (string trim in body.Design.Trim)
            facets.AddRange(body.Draw(CarDesigns.Trim(trim), panels));
        // The panels are read only now, after the last cut; read earlier, they would still cover
        // the openings.
        return
        [
            .. facets,
            .. panels.Facets,
            .. body.Cabin.Build(body.Fineness).Facets,
            .. Underside.Build(body),
            .. Mirror(body),
            .. RoofSign(body),
        ];
    }

    private static IEnumerable<Facet> Arch(Bodywork body, Sheet panels, float axle)
    {
        var hull = body.Hull;
        // Half the wheel's sides span the half circle of the arch. 48 sides give 24 steps, 25 arc
        // points and, with the two feet, an outline of 27 corners. An odd side count would be
        // rounded down.
        int steps = body.Fineness.WheelSides / 2;
        var centre = new Vector2(axle, hull.Shape.WheelRadius);
        Vector2[] arc = [.. Enumerable.Range(0, steps + 1).Select(i => Outlines.Direction(0.5f * i / steps))];
        // The outline runs down to the ground at height 0, below the floor, so the cut leaves no
        // strip of wall under the arch.
        Vector2[] outline =
        [
            new(axle + hull.ArchRadius, 0),
            .. arc.Select(direction => centre + direction * hull.ArchRadius),
            new(axle - hull.ArchRadius, 0),
        ];
        // The true side view measures in centimetres, while the outline is in metres.
        var stencil = new Stencil(outline.Select(corner => corner * 100));
        var opening = panels.Cut(stencil, BodyViews.TrueSide);
        var edge = Sheet.Border(opening, stencil, BodyViews.TrueSide).ToList();
        float wellX = hull.HalfWidthAt(axle) - WellDepth;
        // The back of the well is held at floor height, or it would hang below the body.
        Vector3[] back =
        [
            .. outline.Select(corner => new Vector3(wellX, MathF.Max(corner.Y, hull.Shape.Floor), corner.X)),
        ];
        yield return Solids.Plate(Finish.Void, Vector3.UnitX, back);

        foreach (var (from, to, _) in edge)
        {
            Vector3 a = from.Position,
                b = to.Position;
            // Each piece of the cut edge is extended inwards to the back plate, facing the wheel,
            // which closes the well.
            yield return Solids.Plate(Finish.Void, -Radial(a), a, b, b with { X = wellX }, a with { X = wellX });
            if (body.Fineness.Detail != CarDetail.Light)
                foreach (var facet in Lip(from, to))
                    yield return facet;
        }

        // Below the wheel's centre the upward part is clamped to 0, so the direction is level
        // along the straight legs: a point 0.3 ahead and 0.1 below gives (0, 0, 1).
        Vector3 Radial(Vector3 point) => Vector3.Normalize(new(0, MathF.Max(point.Y - centre.Y, 0), point.Z - axle));

        // A rolled edge catches the light and hides the cut.
        IEnumerable<Facet> Lip(SkinPoint from, SkinPoint to)
        {
            yield return new Facet([Outer(from), Outer(to), Crest(to), Crest(from)], Finish.Paint) { IsFlank = true };
            if (body.Fineness.Detail == CarDetail.Showroom)
                yield return new Facet([Crest(from), Crest(to), Inner(to), Inner(from)], Finish.Paint)
                {
                    IsFlank = true,
                };
        }

        SkinPoint Outer(SkinPoint p)
        {
            // Taking away the part along the normal makes the point slide over the skin by at most
            // 4 cm instead of lifting off it.
            var radial = Radial(p.Position);
            var onSkin = radial - p.Normal * Vector3.Dot(radial, p.Normal);
            return p.Moved(onSkin * 0.04f) with { Normal = Vector3.Normalize(p.Normal + radial * 0.55f) };
        }

        SkinPoint Crest(SkinPoint p) =>
            p.Moved(Vector3.UnitX * 0.012f) with
            {
                Normal = Vector3.Normalize(p.Normal + Vector3.UnitX),
            };

        // The lip turns back behind the crest and is darkened, as it lies in the shade of the
        // arch.
        SkinPoint Inner(SkinPoint p) =>
            p.Moved(Radial(p.Position) * -0.008f - Vector3.UnitX * 0.01f).Dimmed(0.4f) with
            {
                Normal = Vector3.Normalize(p.Normal - Radial(p.Position)),
            };
    }

    private static IEnumerable<Facet> Mirror(Bodywork body)
    {
        var root = body.Cabin.Surface(2.06f, 0.06f);
        var at = root + new Vector3(0.16f, 0.075f, -0.03f);
        var outline = Outlines.Rounded(
            [new(-0.09f, -0.045f), new(0.085f, -0.03f), new(0.1f, 0.05f), new(-0.08f, 0.045f)],
            0.04f,
            body.Fineness.CornerSteps
        );
        // The same outline is repeated at several depths and shrinks towards the front, which
        // gives the housing its tapered nose.
        Vector3[] Section(float forward, float scale) => Solids.Crosswise(at + Vector3.UnitZ * forward, outline, scale);

        if (body.Fineness.Detail == CarDetail.Light)
            return Solids.Tube(Finish.Plastic, Section(0.06f, 0.6f), Section(-0.02f, 1));
        return
        [
            .. Solids.Tube(
                body.Design.Body.Roof,
                Finish.Gunmetal,
                Section(0.08f, 0.4f),
                Section(0.05f, 0.82f),
                Section(-0.02f, 1)
            ),
            .. Solids.Box(Finish.Plastic, root + new Vector3(0.05f, 0.03f, 0), new(0.16f, 0.022f, 0.05f)),
        ];
    }

    private static IEnumerable<Facet> RoofSign(Bodywork body)
    {
        if (!body.Design.Taxi)
            return [];
        // At 2 the cabin surface lies on the centre line, where X is 0. Moving X to 0.12, half the
        // sign's 0.24 width, suits a model of which only the right half is built.
        var at = body.Cabin.Surface(2.2f, 2) with { X = 0.12f };
        return Solids.Fin(
            Finish.AmberLamp,
            at,
            0.24f,
            new(-0.09f, -0.02f),
            new(0.09f, -0.02f),
            new(0.04f, 0.13f),
            new(-0.04f, 0.13f)
        );
    }
}
