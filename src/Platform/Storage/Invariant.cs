/*
 * Turns values into text and back, numbers under the invariant culture; a text that does not parse
 * gives null rather than an exception or a zero.
 */
using System.Globalization;

namespace Kerbline.Platform.Storage;

/// <summary>Numbers as text that mean the same in every culture: for saves, keys and server data.</summary>
public static class Invariant
{
    public static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static int? Int(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static long? Long(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// The finite check turns away "NaN" and "1e999", which TryParse accepts.
    /// </summary>
    public static double? Double(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : null;

    /// <summary>
    /// 1e39 is a finite double but overflows to infinity in the cast, hence the second check.
    /// </summary>
    public static float? Float(string? text) =>
        (float?)Double(text) is { } value && float.IsFinite(value) ? value : null;

    public static bool? Bool(string? text) => bool.TryParse(text, out var value) ? value : null;
}
