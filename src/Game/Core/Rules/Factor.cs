using System.Globalization;

namespace Kerbline.Game.Core;

/// <summary>
/// A factor that scales an amount of money, such as a VIP level's bonus on a reward or its discount on a price. The
/// shares are written as decimals ("0.05") but held as floats, whose products land a hair beside a half: 110 x 1.05
/// comes to 115.4999 in single precision and would pay 115. So the product is taken on the decimals that the floats
/// stand for, and a true half goes to the even neighbour.
/// </summary>
public readonly record struct Factor(decimal Value)
{
    public static readonly Factor One = new(1);

    /// <summary>1 plus a share, as a VIP level's bonuses and discounts are given.</summary>
    public static Factor OnePlus(float share) => new(1 + Exact(share));

    /// <summary>A share of the whole, such as the part of a price that an offer asks.</summary>
    public static Factor Share(float share) => new(Exact(share));

    /// <summary>The nearest whole number to the scaled amount; a half goes to the even neighbour.</summary>
    public int Round(float amount) => (int)Math.Round(Exact(amount) * Value, MidpointRounding.ToEven);

    /// <summary>The whole part of the scaled amount.</summary>
    public int Truncate(float amount) => (int)decimal.Truncate(Exact(amount) * Value);

    /// <summary>The shortest decimal that reads back as the same float: what the data file said.</summary>
    private static decimal Exact(float value) =>
        decimal.Parse(
            value.ToString("R", CultureInfo.InvariantCulture),
            NumberStyles.Float,
            CultureInfo.InvariantCulture
        );
}
