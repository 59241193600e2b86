namespace Kerbline.Game.Core;

/// <summary>One value of the save: its key, its stored form and what it reads as while absent or unreadable.</summary>
sealed class SaveKey<T>(string name, SaveForm<T> form, T fallback)
{
    public string Name => name;

    public T Value
    {
        get => form.Read(name, fallback);
        set => form.Write(name, value);
    }

    public bool Exists => Preferences.Has(name);

    public void Delete() => Preferences.Delete(name);
}

/// <summary>Values whose keys are one prefix followed, with no separator, by a car, a chapter, a tag and the like.</summary>
sealed class SaveKeyFamily<T>(string prefix, SaveForm<T> form, T fallback)
{
    public SaveKey<T> this[params object[] parts] =>
        new(prefix + string.Concat(parts.Select(Invariant.Text)), form, fallback);
}
