namespace Kerbline.Platform.Scenes;

/// <summary>Numbers up to 32 layer names, so that cameras, rays and contacts can choose nodes by bit mask.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Count = 32;
    public const int Everything = ~0;

    private static readonly List<string> Names = ["Default"];

    /// <summary>The layer of a name; a new name gets the next free one.</summary>
    public static int Named(string name)
    {
        if (Names.IndexOf(name) is >= 0 and var known)
            return known;
        if (Names.Count == Count)
            throw new InvalidOperationException($"No layer is left for \"{name}\".");

        Names.Add(name);
        return Names.Count - 1;
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
            mask |= 1 << Named(name);
        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & 1 << layer) != 0;
}
