using System.Globalization;

namespace Kerbline.Platform.Ui;

/// <summary>
/// Text in any script: either a term, which follows the language, or literal text. It shrinks until it fits its box.
/// Glyphs are painted once and reused, so changing the text every frame is cheap.
/// </summary>
public sealed partial class Label : Graphic, IContent
{
    private readonly TextBlock _block = new();
    private char[] _characters = [];
    private int _length;
    private string? _text = "";
    private (string Name, object Value)[] _values = [];
    private int _translatedAt = -1;

    [NotCloned]
    private (TextFormat Format, int Language)? _shapedAs;

    [NotCloned]
    private Vector2? _unwrapped;

    [NotCloned]
    private (float Limit, Vector2 Size)? _wrapped;

    [NotCloned]
    private (Vector2 Room, float FontSize)? _fitted;

    /// <summary>What is shown. Setting it replaces any term.</summary>
    public string Text
    {
        get
        {
            Translate();
            return _text ??= new string(_characters, 0, _length);
        }
        set
        {
            Show(value);
            _text = value;
        }
    }

    public string? Term
    {
        get;
        set
        {
            (field, _values, _translatedAt) = (value, [], -1);
            // A term is translated when it is measured, and a box is measured again only when something in it changed.
            if (value is not null)
                LayoutChanged();
        }
    }

    public FontFace Face
    {
        get;
        set => Change(ref field, value);
    }

    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 18;

    /// <summary>Where the text sits in the box: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    }

    public bool Capitals
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether colour, size and bold tags are read. Turn it off for what players type.</summary>
    public bool Tags
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>A soft shadow below the letters.</summary>
    public Color? Shadow { get; set; }

    /// <summary>A halo around the letters.</summary>
    public Color? Glow { get; set; }

    public Color? Outline { get; set; }

    /// <summary>The size that the text has to be drawn at to fit its box.</summary>
    public float FittedSize => Fit(Node.Box.Size);

    /// <summary>The size that the text comes out at on the screen, in pixels, with the scale of what holds it.</summary>
    public float PixelSize
    {
        get
        {
            Matrix3x2 toWorld = Node.Box.ToWorld;
            return FittedSize * Gui.Scale * new Vector2(toWorld.M21, toWorld.M22).Length();
        }
    }

    /// <summary>Shows a term with its placeholders filled in: <c>SetTerm("shop.bonus", ("num", 5))</c>.</summary>
    public void SetTerm(string term, params (string Name, object Value)[] values)
    {
        Term = term;
        _values = values;
    }

    /// <summary>Shows a whole number without making a string of it.</summary>
    public void Show(int number)
    {
        Span<char> digits = stackalloc char[11];
        number.TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        Show(digits[..length]);
    }

    /// <summary>Shows literal text without making a string of it.</summary>
    public void Show(ReadOnlySpan<char> text)
    {
        Term = null;
        Store(text);
    }

    Vector2 IContent.Measure(float widthLimit)
    {
        Shape();
        if (!Wraps || float.IsPositiveInfinity(widthLimit))
            return _unwrapped ??= Break(float.PositiveInfinity);

        if (_wrapped?.Limit != widthLimit)
            _wrapped = (widthLimit, Break(widthLimit));
        return _wrapped.Value.Size;
    }

    // Translating as soon as the label shows reports a missing term even when nothing is ever drawn.
    protected override void OnEnable() => Translate();

    private void Translate()
    {
        if (Term is not { } term || _translatedAt == Localization.Revision)
            return;

        _translatedAt = Localization.Revision;
        Store(Localization.Translate(term, _values));
    }

    private void Store(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_characters.AsSpan(0, _length)))
            return;

        if (text.Length > _characters.Length)
            _characters = new char[text.Length * 2];
        text.CopyTo(_characters);
        (_length, _text, _shapedAs) = (text.Length, null, null);
        LayoutChanged();
    }

    private void Shape()
    {
        Translate();
        var format = new TextFormat(Face, FontSize, Capitals, Tags);
        if (_shapedAs == (format, Localization.Revision))
            return;

        _block.Shape(_characters.AsSpan(0, _length), format);
        (_shapedAs, _unwrapped, _wrapped, _fitted) = ((format, Localization.Revision), null, null, null);
    }

    private Vector2 Break(float widthLimit)
    {
        _block.Break(widthLimit / FontSize);
        _fitted = null;
        return _block.Extent * FontSize;
    }

    private float Fit(Vector2 room)
    {
        Shape();
        if (_fitted?.Room != room)
            _fitted = (room, _block.Fit(FontSize, room, Wraps));
        return _fitted.Value.FontSize;
    }
}
