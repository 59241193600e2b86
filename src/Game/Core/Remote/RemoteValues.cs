using static Kerbline.Game.Core.XGlobal;

namespace Kerbline.Game.Core;

/// <summary>Reads the forms that remote values come in. Lists are split at commas; a malformed one reads as null.</summary>
static class RemoteValues
{
    private const string CountPrefix = "num";

    public static bool Switch(RemoteConfig key) => TolmSdk.Instance.GetRemoteConfigBoolean(key.ToString());

    public static int Number(RemoteConfig key) => TolmSdk.Instance.GetRemoteConfigInt(key.ToString());

    public static string Text(RemoteConfig key) => TolmSdk.Instance.GetRemoteConfigString(key.ToString());

    /// <summary>A boolean followed by whole numbers.</summary>
    public static (bool On, int[] Numbers)? SwitchedNumbers(RemoteConfig key, int count)
    {
        var items = Items(key);
        return Invariant.Bool(items[0]) is { } on && First(count, items[1..], Invariant.Int) is { } numbers
            ? (on, numbers)
            : null;
    }

    public static RemoteConfig_1Value? SwitchedNumber(RemoteConfig key) =>
        SwitchedNumbers(key, 1) is (var on, [var value]) ? new(on, value) : null;

    public static AiAdjustArugmentCountInfo? CatchUpCounts(RemoteConfig key) =>
        First(4, Items(key), Invariant.Int) is [var advanced, var follower, var middle, var lowest]
            ? new(advanced, follower, middle, lowest)
            : null;

    public static float[]? Decimals(RemoteConfig key, int count) => First(count, Items(key), Invariant.Float);

    /// <summary>Car indices, which a count such as "num4" may lead. Fewer than two items leave both as given.</summary>
    public static (int Count, IReadOnlyList<int> Cars) CountedList(RemoteConfig key, int count, IReadOnlyList<int> cars)
    {
        var items = Items(key);
        if (items.Length < 2)
            return (count, cars);
        if (items[0].StartsWith(CountPrefix, StringComparison.Ordinal))
            count = Invariant.Int(items[0][CountPrefix.Length..]) ?? count;
        return (count, [.. items.Select(Invariant.Int).OfType<int>().Where(car => car >= 0)]);
    }

    private static string[] Items(RemoteConfig key) => Text(key).Split(',');

    private static T[]? First<T>(int count, string[] items, Func<string, T?> parse)
        where T : struct =>
        items.Take(count).Select(parse).OfType<T>().ToArray() is var values && values.Length == count ? values : null;
}
