using System.Globalization;

namespace Kerbline.Desktop.Host;

/// <summary>The words of a command line, taken out one by one. Take the options first, then the plain words.</summary>
public sealed class CommandLine(IEnumerable<string> words)
{
    private const int LargestSide = 8192;

    private readonly List<string> _left = [.. words];

    public bool Flag(string name) => _left.RemoveAll(word => word == name) > 0;

    /// <summary>The word after an option's name, or null if the option is absent.</summary>
    public string? Option(string name)
    {
        int at = _left.IndexOf(name);
        if (at < 0)
            return null;
        if (_left.ElementAtOrDefault(at + 1) is not { Length: > 0 } value || IsOption(value))
            throw new UsageException($"{name} needs a value after it.");

        _left.RemoveRange(at, 2);
        return _left.Contains(name) ? throw new UsageException($"{name} is given twice.") : value;
    }

    public int? Number(string name) =>
        Option(name) is not { } text ? null
        : int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number
        : throw new UsageException($"{name} needs a whole number, not \"{text}\".");

    /// <summary>The window size given as "--size 1280x720", which is also the default.</summary>
    public (int Width, int Height) WindowSize()
    {
        string text = Option("--size") ?? "1280x720";
        if (
            text.Split('x', 'X') is [var left, var right]
            && int.TryParse(left, out int width)
            && int.TryParse(right, out int height)
            && width is >= GameWindow.LeastWidth and <= LargestSide
            && height is >= GameWindow.LeastHeight and <= LargestSide
        )
            return (width, height);

        throw new UsageException(
            $"--size needs a size from {GameWindow.LeastWidth}x{GameWindow.LeastHeight} to {LargestSide}x{LargestSide}, not \"{text}\"."
        );
    }

    /// <summary>The next plain word, if there is one.</summary>
    public string? Word()
    {
        if (_left is not [var word, ..] || IsOption(word))
            return null;
        _left.RemoveAt(0);
        return word;
    }

    /// <summary>Refuses whatever has not been taken.</summary>
    public void End()
    {
        if (_left is [var word, ..])
            throw new UsageException($"Unknown option \"{word}\"; --help lists the options.");
    }

    private static bool IsOption(string word) => word.StartsWith("--", StringComparison.Ordinal);
}
