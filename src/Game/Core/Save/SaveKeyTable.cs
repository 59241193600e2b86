namespace Kerbline.Game.Core;

/// <summary>Makes the keys of the save and remembers them, so that a key from outside can be told from the game's own.</summary>
sealed class SaveKeyTable
{
    private readonly HashSet<string> _names = [];
    private readonly List<string> _prefixes = [];

    public SaveKey<T> One<T>(string name, SaveForm<T> form, T fallback)
    {
        _names.Add(name);
        return new(name, form, fallback);
    }

    public SaveKeyFamily<T> Family<T>(string prefix, SaveForm<T> form, T fallback)
    {
        _prefixes.Add(prefix);
        return new(prefix, form, fallback);
    }

    public bool Covers(string key) =>
        _names.Contains(key) || _prefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal));
}
