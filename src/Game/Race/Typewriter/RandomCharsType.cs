namespace Kerbline.Game.Race;

/// <summary>The characters that a scrambling typewriter draws from.</summary>
public enum RandomCharsType
{
    LowerCase,
    UpperCase,
    LowerUpperCase,
    Digits,
    Symbols,
    All,
}

/// <summary>The alphabets behind <see cref="RandomCharsType"/>.</summary>
internal static class RandomChars
{
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Digits = "0123456789";
    private const string Symbols = "#@$^*?~&";

    private static readonly string[] Sets =
    [
        Lower,
        Upper,
        Lower + Upper,
        Digits,
        Symbols,
        Lower + Upper + Digits + Symbols,
    ];

    public static string GetCharsType(this RandomCharsType type) => Sets[(int)type];

    // Not the game's own source: an ornament drawn every frame must not change how a seeded race runs.
    public static string Draw(this RandomCharsType type, int length) =>
        Random.Shared.GetString(type.GetCharsType(), length);
}
