namespace Kerbline.Platform.Storage;

/// <summary>
/// The key-value store that progress and settings live in. A write is seen at once and made durable by
/// <see cref="Flush"/>. A key that is absent, or holds another type, reads as the given fallback.
/// </summary>
public static class Preferences
{
    private static Dictionary<string, object> _values = [];
    private static SaveFile? _file;
    private static bool _changed;
    private static bool _failing;

    public static IReadOnlyCollection<string> Keys => _values.Keys;

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>A value that is not a finite number is refused, since it would poison every later sum.</summary>
    public static void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
            Set(key, value);
        else
            Log.Warning($"The preference \"{key}\" was not set to {Invariant.Text(value)}.");
    }

    public static void SetString(string key, string value) => Set(key, value);

    public static bool Has(string key) => _values.ContainsKey(key);

    public static void Delete(string key) => _changed |= _values.Remove(key);

    public static void Clear()
    {
        _values.Clear();
        _changed = true;
    }

    /// <summary>
    /// Writes what has changed to disk, and says whether all of it is there now. A failure is logged once until a
    /// write succeeds, and every flush after it tries again.
    /// </summary>
    public static bool Flush()
    {
        if (!_changed || _file == null)
            return !_failing;
        try
        {
            _file.Write(_values);
            _changed = false;
            if (_failing)
                Log.Info("The game is saved again.");
            _failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
                Log.Error("The game could not be saved:", error);
            _failing = true;
        }
        return !_failing;
    }

    internal static void Attach(SaveFile saveFile)
    {
        _values = saveFile.Read();
        _file = saveFile;
        (_changed, _failing) = (false, false);
    }

    internal static void Detach()
    {
        Flush();
        _file = null;
    }

    private static T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    private static void Set(string key, object value)
    {
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }
}
