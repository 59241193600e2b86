/*
 * Builds the bare skin of one car at a chosen level of detail and turns marks into facets on it.
 * The constructor lofts the wall and the deck into Skin and then fits the drawing views to the
 * hull. Draw turns each mark into stencils and cuts, copies or embosses the matching skin, while
 * PointAt finds the place on the body behind a point of a drawing.
 */
namespace Kerbline.Content.Cars;

/// <summary>One car's bare body at one level of detail, with the means to draw on it and to find points on it.</summary>
internal sealed class Bodywork
{
    private const float Centimetre = 0.01f;
    private const float LayerGap = 0.0016f;

    private readonly Dictionary<BodyView, Projection> _views;

    public Bodywork(CarDesign design, CarDetail detail)
    {
        // The order counts: the cabin and views need the hull, and lofting needs the fineness.
        Design = design;
        Fineness = Fineness.Of(detail);
        Hull = new Hull(design.Body);
        Cabin = new Cabin(Hull);
        Skin.Add(Sheet.Loft(Hull.Wall, Fineness.Around, Fineness.WallUp, ShadeWall).Select(SortWall));
        Skin.Add(Sheet.Loft(Hull.Deck, Fineness.Around, Fineness.DeckIn, point => point.Centred()));
        _views = BodyViews.Of(Hull);
    }

    public CarDesign Design { get; }
    public Fineness Fineness { get; }
    public Hull Hull { get; }
    public Cabin Cabin { get; }

    /// <summary>The lower body before anything is cut from it.</summary>
    public Sheet Skin { get; } = new();

    public Projection View(BodyView view) => _views[view];

    /// <summary>The point of the skin behind a point of a drawing.</summary>
    public Vector3 PointAt(BodyView view, float x, float y) =>
        Skin.Probe(_views[view], new Vector2(x, y))?.Position
        ?? throw new InvalidDataException($"{Design.Name}: ({x}, {y}) of the {view} view misses the body.");

    /// <summary>
    /// The facets of marks, each lying over those before it. Sunk marks are cut from <paramref name="panels"/>;
    /// without panels to cut they lie flat.
    /// </summary>
    public List<Facet> Draw(IEnumerable<Mark> marks, Sheet? panels = null, int firstLayer = 1)
    {
        List<Facet> drawn = [];
        // The layer rises once per mark, so the repeats of a mark share a height. The third mark
        // of a race model floats 3 x 0.0016 + 0.005 = 0.0098 above the skin. Skipped fine marks
        // use up no layer.
        int layer = firstLayer;
        foreach (var mark in marks.Where(mark => !mark.Fine || Fineness.Detail != CarDetail.Light))
        {
            foreach (var stencil in Stencils(mark))
                drawn.AddRange(Draw(mark, stencil, panels, layer * LayerGap));
            layer++;
        }
        return drawn;
    }

    private IEnumerable<Facet> Draw(Mark mark, Stencil stencil, Sheet? panels, float lift)
    {
        var view = _views[mark.On];
        bool inRelief = Fineness.Detail != CarDetail.Light;
        // Only a sunk mark takes material away from the panels, which would otherwise hide the
        // hollow behind them.
        if (mark.Sink > 0 && panels is not null && inRelief)
        {
            // A void floor with void walls would show no depth, so its walls are plastic.
            var walls = mark.Is == Finish.Void ? Finish.Plastic : mark.Is;
            return Sheet.Emboss(Finished(panels.Cut(stencil, view)), stencil, view, -mark.Sink * Centimetre, walls);
        }

        // Copied from the uncut skin, so the mark stays whole even where the panels already have
        // an opening.
        var pieces = Finished(Skin.Copy(stencil, view));

        return mark.Raise > 0 && inRelief
            ? Sheet.Emboss(pieces, stencil, view, mark.Raise * Centimetre, mark.Is)
            : pieces.Select(piece => piece.Map(corner => corner.Lifted(lift + Fineness.Clearance)));

        List<Facet> Finished(List<Facet> facets) => [.. facets.Select(facet => facet with { Finish = mark.Is })];
    }

    private IEnumerable<Stencil> Stencils(Mark mark)
    {
        // Exactly three numbers mean a circle: centre and radius. Other lists are read as pairs of
        // corners and must have an even count, as a lone last number cannot make a vector.
        Vector2[] shape = mark.At is [var x, var y, var radius]
            ? Outlines.Circle(new(x, y), radius, Fineness.DiscSides)
            : Outlines.Rounded(
                [.. mark.At.Chunk(2).Select(pair => new Vector2(pair))],
                mark.Round,
                Fineness.CornerSteps
            );
        // A line width takes precedence over an edge width; with neither, the whole shape is
        // filled.
        Vector2[][] outlines =
            mark.Line > 0 ? [.. Outlines.Stroke(shape, mark.Line, closed: false)]
            : mark.Edge > 0 ? [.. Outlines.Stroke(shape, mark.Edge, closed: true)]
            : [shape];
        // Repeat holds a count and a step: [3, 10, 0] places copies at 0, 10 and 20 along x, and a
        // count of 0 draws nothing.
        var step = new Vector2(mark.Repeat[1], mark.Repeat[2]);
        return from copy in Enumerable.Range(0, (int)mark.Repeat[0])
            from outline in outlines
            select new Stencil(outline.Select(corner => corner + step * copy));
    }

    private static Facet SortWall(Facet facet) =>
        facet with
        {
            IsFlank = facet.Corners[0].Grid.X is >= 1.5f and < 3.5f,
        };

    private static SkinPoint ShadeWall(SkinPoint point)
    {
        // Walls darken towards the road and where they face down. At a height of 0.08 or less, a
        // surface facing straight down gets 0.62 x 0.55, about 0.34 of full light.
        float nearGround = float.Lerp(0.62f, 1, Scalar.SmoothStep(0.08f, 0.62f, point.Position.Y));
        float overhang = 1 + 0.45f * MathF.Min(point.Normal.Y, 0);
        return point.Centred() with { Light = nearGround * overhang };
    }
}
