using System.Globalization;

namespace Kerbline.Game.Core;

/// <summary>How a value is put into one of the three types of the preferences store, and read back.</summary>
sealed record SaveForm<T>(Func<string, T, T> Read, Action<string, T> Write);

/// <summary>The stored forms of the save. None depends on the culture, and a text that does not parse reads as the default.</summary>
static class SaveForms
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static readonly SaveForm<int> Int = new(Preferences.GetInt, Preferences.SetInt);
    public static readonly SaveForm<float> Float = new(Preferences.GetFloat, Preferences.SetFloat);
    public static readonly SaveForm<string> Text = new(Preferences.GetString, Preferences.SetString);

    public static readonly SaveForm<bool> Flag = new(
        (key, fallback) => LocalDB.intToBool(Preferences.GetInt(key, LocalDB.boolToInt(fallback))),
        (key, value) => Preferences.SetInt(key, LocalDB.boolToInt(value))
    );

    /// <summary>Whole seconds, as decimal text.</summary>
    public static readonly SaveForm<long> Seconds = new(
        (key, fallback) => Invariant.Long(Preferences.GetString(key)) ?? fallback,
        (key, value) => Preferences.SetString(key, Invariant.Text(value))
    );

    /// <summary>A local date and time, as text.</summary>
    public static readonly SaveForm<DateTime> Date = new(
        (key, fallback) =>
            DateTime.TryParseExact(
                Preferences.GetString(key),
                DateFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var date
            )
                ? date
                : fallback,
        (key, value) => Preferences.SetString(key, value.ToString(DateFormat, CultureInfo.InvariantCulture))
    );

    /// <summary>A language, as its member name.</summary>
    public static readonly SaveForm<LanguageId> Language = new(
        (key, fallback) =>
            Enum.GetValues<LanguageId>().FirstOrDefault(id => id.ToString() == Preferences.GetString(key), fallback),
        (key, value) => Preferences.SetString(key, value.ToString())
    );
}
