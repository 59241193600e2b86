/*
 * Holds a colour as four floats and builds it from packed integers or hex text. Text goes through
 * TryParse, which leaves the scaling of red, green and blue bytes to Hex; Parse only turns its
 * failure into an exception. No channel is clamped, so arithmetic such as a gain above 1 can push
 * values out of 0 to 1.
 */
using System.Globalization;

namespace Kerbline.Platform.Geometry;

/// <summary>An sRGB colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// Equal to default(Color), because the alpha default of 1 applies only when the constructor is
    /// called.
    /// </summary>
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(string text) =>
        TryParse(text, out Color color)
            ? color
            : throw new FormatException($"\"{text}\" is not a colour like #FF8800.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse therefore leaves transparent black in the result.
        color = default;
        ReadOnlySpan<char> digits = text.TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, null, out uint value))
            return false;

        // With eight digits the lowest byte is alpha: FF880080 gives Hex(0xFF8800) and 0x80 / 255,
        // about 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 0xFF) / 255f);
        return true;
    }

    public static Color Gray(float level, float alpha = 1) => new(level, level, level, alpha);

    /// <summary>Blends two colours; the amount is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float amount)
    {
        // Alpha is not weighted in: halfway from White to Clear is 0.5 in all four channels, a
        // grey.
        var mixed = Vector4.Lerp(from.ToVector4(), to.ToVector4(), Scalar.Clamp01(amount));
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// Tints channel by channel, alpha included, so White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Brightens or darkens, leaving alpha alone.</summary>
    public static Color operator *(Color color, float gain) =>
        new(color.R * gain, color.G * gain, color.B * gain, color.A);
}
