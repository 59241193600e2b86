namespace Kerbline.Content.Tracks;

/// <summary>Chance for scenery: seeded, so that a city always looks the same, and apart from the race's own.</summary>
internal sealed class Dice(int seed)
{
    private readonly Random _source = new(seed);

    public float Between(float least, float most) => float.Lerp(least, most, _source.NextSingle());

    /// <summary>Both ends included.</summary>
    public int Roll(int least, int most) => _source.Next(least, most + 1);

    public bool Chance(float share) => _source.NextSingle() < share;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[_source.Next(choices.Count)];

    public Color Color(uint[] choices) => Platform.Geometry.Color.Hex(Pick(choices));
}
