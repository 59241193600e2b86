/*
 * Turns samples of a run into text and back, and packs that text for storage. While a race is
 * recorded, Append adds one sample at a time to a builder that the caller has begun with the start
 * flag; the caller also adds the end flag before Pack. Unpack reverses this for a downloaded file
 * and checks both flags, whereas Read alone also accepts text without them. Writer and reader must
 * agree on the order of the fields and on the separators.
 */
using System.Globalization;
using System.Text;

namespace Kerbline.Game.Events;

/// <summary>
/// The file of a recorded run: "kwe#", then "time:ten,fields:" for each sample, then "#kwe", as UTF-8 in an .lzma file.
/// The same bytes are written and read in every language.
/// </summary>
public static class TrackFile
{
    public const string TRACK_DATA_VERIFY_START_FLAG = "kwe#";
    public const string TRACK_DATA_VERIFY_END_FLAG = "#kwe";

    // Files come from other players. Both bounds leave room for a run of more than twenty minutes.
    public const int MaxPackedBytes = 2 << 20;
    public const int MaxTextBytes = 8 << 20;

    /// <summary>
    /// Places of the fields after the time, in the order in which Append writes them. Moving one
    /// without the other makes recorded files read wrongly.
    /// </summary>
    private const int CAR_POS_X = 0;
    private const int CAR_POS_Y = 1;
    private const int CAR_POS_Z = 2;
    private const int CAR_ANGLE_X = 3;
    private const int CAR_ANGLE_Y = 4;
    private const int CAR_ANGLE_Z = 5;
    private const int CAR_BRAKE = 6;
    private const int CAR_NITRO = 7;
    private const int CAR_PATH_COUNT = 8;
    private const int CAR_TARGET_DIS = 9;
    private const int FieldCount = 10;

    public static void Append(StringBuilder text, in TrackSample sample)
    {
        // Cut to three decimals, so 1.23456 is written as "1.234:".
        AppendDecimal(text, setFloatDeci3(sample.Time), ':');
        foreach (Vector3 triple in (ReadOnlySpan<Vector3>)[sample.Position, sample.Angles])
        {
            for (int axis = 0; axis < 3; axis++)
                AppendDecimal(text, setFloatDeci4(triple[axis]), ',');
        }
        text.Append(
            CultureInfo.InvariantCulture,
            $"{(sample.IsBraking ? 1 : 0)},{(int)sample.Nitro},{sample.PathCount},{sample.TargetDistance}:"
        );
    }

    public static byte[] Pack(string text) => Lzma.Compress(Encoding.UTF8.GetBytes(text));

    /// <summary>The run in a file. Null unless the file is whole and holds more than one sample.</summary>
    public static List<TrackSample>? Unpack(byte[] file)
    {
        // Data that cannot be unpacked becomes an empty text, which then fails the flag check.
        string text = Encoding.UTF8.GetString(Lzma.Decompress(file, MaxTextBytes) ?? []);
        bool isWhole =
            text.StartsWith(TRACK_DATA_VERIFY_START_FLAG, StringComparison.Ordinal)
            && text.EndsWith(TRACK_DATA_VERIFY_END_FLAG, StringComparison.Ordinal);
        return isWhole && Read(text) is { Count: > 1 } samples ? samples : null;
    }

    /// <summary>The samples of a text, less those that lack fields. Null when a value is not a number.</summary>
    public static List<TrackSample>? Read(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(TRACK_DATA_VERIFY_START_FLAG))
            text = text[TRACK_DATA_VERIFY_START_FLAG.Length..];

        List<TrackSample> samples = [];
        var parts = text.Split(':');
        // Parts are taken in pairs, time then fields. The end flag follows the last colon, so it
        // is left without a partner and ends the loop unparsed.
        while (parts.MoveNext() && parts.Current is var time && parts.MoveNext())
        {
            ReadOnlySpan<char> fields = text[parts.Current];
            // Both parts of the pair are already consumed, so skipping keeps the next time and
            // fields aligned. Fields beyond the tenth are ignored.
            if (fields.Count(',') + 1 < FieldCount)
                continue;
            if (ReadSample(text[time], fields) is not { } sample)
                return null;
            samples.Add(sample);
        }
        return samples;
    }

    public static float setFloatDeci1(float value) => Truncate(value, 10);

    public static float setFloatDeci2(float value) => Truncate(value, 100);

    public static float setFloatDeci3(float value) => Truncate(value, 1000);

    public static float setFloatDeci4(float value) => Truncate(value, 10_000);

    /// <summary>
    /// Cuts towards zero: with a scale of 10,000, -1.23456 gives -1.2345. An int would overflow
    /// there from about 214,748 on.
    /// </summary>
    private static float Truncate(float value, float scale) => (long)(value * scale) / scale;

    /// <summary>
    /// The invariant culture matters here: a decimal comma would be read as a field separator.
    /// </summary>
    private static void AppendDecimal(StringBuilder text, float value, char separator) =>
        text.Append(CultureInfo.InvariantCulture, $"{value:G7}{separator}");

    private static TrackSample? ReadSample(ReadOnlySpan<char> timeText, ReadOnlySpan<char> fieldsText)
    {
        if (!TryNumber(timeText, out float time))
            return null;

        Span<float> fields = stackalloc float[FieldCount];
        var texts = fieldsText.Split(',');
        foreach (ref float field in fields)
        {
            if (!texts.MoveNext() || !TryNumber(fieldsText[texts.Current], out field))
                return null;
        }
        return new TrackSample(
            time,
            new Vector3(fields[CAR_POS_X], fields[CAR_POS_Y], fields[CAR_POS_Z]),
            new Vector3(fields[CAR_ANGLE_X], fields[CAR_ANGLE_Y], fields[CAR_ANGLE_Z]),
            IsBraking: (int)fields[CAR_BRAKE] == 1,
            (XCarController.NosState)(int)fields[CAR_NITRO],
            (int)fields[CAR_PATH_COUNT],
            (int)fields[CAR_TARGET_DIS]
        );
    }

    /// <summary>
    /// Text such as "NaN" or "1e99" can parse without an error, so the finite check is what rejects
    /// it.
    /// </summary>
    private static bool TryNumber(ReadOnlySpan<char> text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
}
