namespace Kerbline.Platform.Scenes;

/// <summary>The game's one random source: the same seed and inputs give the same race.</summary>
public static class Rng
{
    private static Random _source = new();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => _source.NextSingle();

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>; min if there is none.</summary>
    public static int Range(int min, int max) => max <= min ? min : _source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static Vector3 InSphere()
    {
        while (true)
        {
            Vector3 point = new Vector3(Value, Value, Value) * 2 - Vector3.One;
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
