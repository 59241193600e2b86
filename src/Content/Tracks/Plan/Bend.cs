namespace Kerbline.Content.Tracks;

/// <summary>The arc at one point of the line: where it starts and ends along the lap, and how far it turns right.</summary>
public readonly record struct Bend(float Entry, float Exit, float Degrees, float Radius)
{
    public float Apex => (Entry + Exit) / 2;

    /// <summary>Tight and long enough that a driver has to be told of it.</summary>
    public bool IsCorner => Radius <= 160 && MathF.Abs(Degrees) >= 35;
}
