using System.Globalization;

namespace Kerbline.Game.Core;

public static partial class XUtils
{
    /// <summary>Small tools that the whole game shares. Here: times and dates as text.</summary>
    public static partial class Tools
    {
        public const int LongestMinuteTime = 16;

        private const int Minute = 60;
        private const int Hour = 60 * Minute;
        private const int Day = 24 * Hour;

        /// <summary>A race time as minutes, seconds and hundredths: "01:02:34".</summary>
        public static string convertToMinuteTime(int milliTime) =>
            new(WriteMinuteTime(milliTime, stackalloc char[LongestMinuteTime]));

        /// <summary>The text of <see cref="convertToMinuteTime"/>, in a buffer.</summary>
        public static ReadOnlySpan<char> WriteMinuteTime(int milliTime, Span<char> buffer)
        {
            var (seconds, hundredths) = Math.DivRem(Math.Max(milliTime, 0) / 10, 100);
            var length = 0;
            foreach (var part in (ReadOnlySpan<int>)[seconds / Minute, seconds % Minute, hundredths])
            {
                part.TryFormat(buffer[length..], out var digits, "D2");
                length += digits;
                buffer[length++] = ':';
            }
            return buffer[..(length - 1)];
        }

        /// <summary>A duration as hours, minutes and seconds: "01:02:05".</summary>
        public static string convertToHourTime(int milliTime)
        {
            var seconds = Math.Max(milliTime, 0) / 1000;
            return $"{seconds / Hour:00}:{seconds % Hour / Minute:00}:{seconds % Minute:00}";
        }

        public static string convertSecondToDHMTime(long second) =>
            Localization.Translate(
                "common.duration",
                ("days", second / Day),
                ("hours", second % Day / Hour),
                ("minutes", second % Hour / Minute)
            );

        public static string convertSecondToHMSTime(long second) =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{second / Hour}h {second % Hour / Minute}m {second % Minute}s"
            );

        /// <summary>A local date such as "2026-3-14-18-30" in Unix seconds; 0 for an empty text or an impossible date.</summary>
        /// <exception cref="FormatException">A part is not a whole number.</exception>
        public static long convertDateTimeToSecond(string? dateStr) =>
            ParseDate(dateStr) is { } date ? ConvertDateTimeToTimeStamp(date) : 0;

        /// <summary>The same text as a local date; now for an empty text or an impossible date.</summary>
        /// <exception cref="FormatException">A part is not a whole number.</exception>
        public static DateTime convertDateTimeToDateTime(string? dateStr) => ParseDate(dateStr) ?? WallClock.Now;

        /// <summary>A local date in Unix seconds, with the zone's offset on that date, so that it compares with server time.</summary>
        public static long ConvertDateTimeToTimeStamp(DateTime time) =>
            (long)(time - DateTime.UnixEpoch - WallClock.Provider.LocalTimeZone.GetUtcOffset(time)).TotalSeconds;

        private static DateTime? ParseDate(string? text)
        {
            if (string.IsNullOrEmpty(text))
                return null;
            int[] parts = [1970, 1, 1, 0, 0, 0];
            foreach (var (index, part) in text.Split('-').Take(parts.Length).Index())
                parts[index] = int.Parse(part, CultureInfo.InvariantCulture);
            try
            {
                return new DateTime(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5]);
            }
            catch (ArgumentOutOfRangeException error)
            {
                Log.Error($"dateStr: {text}, convertDateTimeToSecond error:", error);
                return null;
            }
        }
    }
}
