namespace Kerbline.Platform.Ui;

/// <summary>What a graphic draws with: its place on the screen, its paint, and all that it inherits from the boxes around it.</summary>
internal struct Brush(UiFrame list, Matrix3x2 view, Rect clip)
{
    /// <summary>Glows, shadows and slants reach this many pixels past a rectangle at most.</summary>
    private const float Overhang = 96;

    /// <summary>Something enlarged by more than this is painted at twice the size, to stay sharp.</summary>
    private const float Enlarged = 1.15f;

    private Matrix3x2 _view = view;
    private Rect _clip = clip;
    private Vector2 _tone = Vector2.One;
    private Matrix3x2 _toPixels;
    private Vector4 _color;
    private Vector4 _colorPerX;
    private Vector4 _colorPerY;

    public float Alpha { get; private set; } = 1;

    /// <summary>The pixels per unit to paint sprites and glyphs at.</summary>
    public float Scale { get; private set; }

    /// <summary>Unturned and at its natural size, so that painted pixels can land on screen pixels.</summary>
    public bool IsOnGrid { get; private set; }

    public void Enter(Box box, Control? control)
    {
        Alpha *= Scalar.Clamp01(box.Alpha);
        _tone *= new Vector2(box.Brightness, box.Saturation);
        Matrix3x2 toWorld = box.ToWorld;
        if (control is not null)
        {
            _tone *= control.Tone;
            if (control.Squeeze != 1)
                _view = Matrix3x2.CreateScale(control.Squeeze, Vector2.Transform(box.Rect.Center, toWorld)) * _view;
        }
        _toPixels = toWorld * _view;

        float natural = Gui.Scale;
        Scale = new Vector2(_toPixels.M11, _toPixels.M12).Length() > natural * Enlarged ? 2 * natural : natural;
        IsOnGrid =
            MathF.Abs(_toPixels.M11 - natural) + MathF.Abs(_toPixels.M22 + natural) + MathF.Abs(_toPixels.M12) < 1e-4f;
    }

    public void ClipTo(Rect rect) => _clip = _clip.Intersect(PixelBounds(rect));

    public readonly bool Reaches(Rect rect) => PixelBounds(rect).Grown(Overhang).Overlaps(_clip);

    /// <summary>The nearest point that lies between screen pixels.</summary>
    public readonly Vector2 Snap(Vector2 point)
    {
        if (!IsOnGrid)
            return point;

        var pixel = Vector2.Transform(point, _toPixels);
        return point + (Vector2.Round(pixel + new Vector2(0.01f)) - pixel) / new Vector2(Scale, -Scale);
    }

    /// <summary>Leans what is drawn next to the right, about the height <paramref name="y"/>.</summary>
    public void Lean(float slant, float y) => _toPixels = new Matrix3x2(1, 0, slant, 1, -slant * y, 0) * _toPixels;

    public void Dip(Color color, bool additive = false) =>
        (_color, _colorPerX, _colorPerY) = (Premultiplied(color, additive), default, default);

    /// <summary>Paint that runs from one colour to another, down a rectangle or else across it.</summary>
    public void Dip(Color from, Color to, Rect rect, bool across, bool additive)
    {
        Dip(from, additive);
        Vector4 change = Premultiplied(to, additive) - _color;
        (_colorPerX, _colorPerY) = across ? (change / rect.Width, Vector4.Zero) : (Vector4.Zero, -change / rect.Height);
        _color -= _colorPerX * rect.Min.X + _colorPerY * rect.Max.Y;
    }

    public readonly void Quad(Rect rect, in Patch patch)
    {
        UiVertex bottomLeft = Vertex(rect.Min, patch.Uv.Min);
        UiVertex topRight = Vertex(rect.Max, patch.Uv.Max);
        UiVertex bottomRight = Vertex(rect.At(Vector2.UnitX), patch.Uv.At(Vector2.UnitX));
        UiVertex topLeft = Vertex(rect.At(Vector2.UnitY), patch.Uv.At(Vector2.UnitY));
        list.Add(patch, _clip, bottomLeft, bottomRight, topRight, bottomLeft, topRight, topLeft);
    }

    /// <summary>A triangle of a picture that covers <paramref name="rect"/>; its corners are shares of that rectangle.</summary>
    public readonly void Triangle(Rect rect, in Patch patch, Vector2 a, Vector2 b, Vector2 c) =>
        list.Add(
            patch,
            _clip,
            Vertex(rect.At(a), patch.Uv.At(a)),
            Vertex(rect.At(b), patch.Uv.At(b)),
            Vertex(rect.At(c), patch.Uv.At(c))
        );

    /// <summary>A pixel-wide fade outwards from the edge between two shares of a rectangle, which smooths that edge.</summary>
    public readonly void Fringe(Rect rect, in Patch patch, Vector2 a, Vector2 b)
    {
        Rect outer = rect.Grown(1 / Scale);
        UiVertex innerA = Vertex(rect.At(a), patch.Uv.At(a));
        UiVertex innerB = Vertex(rect.At(b), patch.Uv.At(b));
        UiVertex outerA = Vertex(outer.At(a), innerA.Uv) with { Color = Vector4.Zero };
        UiVertex outerB = Vertex(outer.At(b), innerB.Uv) with { Color = Vector4.Zero };
        list.Add(patch, _clip, innerA, innerB, outerB, innerA, outerB, outerA);
    }

    private readonly UiVertex Vertex(Vector2 point, Vector2 uv)
    {
        var color = Vector4.Max(_color + _colorPerX * point.X + _colorPerY * point.Y, Vector4.Zero);
        return new UiVertex(Vector2.Transform(point, _toPixels), uv, color, _tone);
    }

    private readonly Vector4 Premultiplied(Color color, bool additive) =>
        new Vector4(color.R, color.G, color.B, additive ? 0 : 1) * (color.A * Alpha);

    private readonly Rect PixelBounds(Rect rect)
    {
        var across = Vector2.Abs(Vector2.TransformNormal(new Vector2(rect.Width, 0), _toPixels));
        var up = Vector2.Abs(Vector2.TransformNormal(new Vector2(0, rect.Height), _toPixels));
        return Rect.Around(Vector2.Transform(rect.Center, _toPixels), across + up);
    }
}
