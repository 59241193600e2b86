/*
 * Runs a script's lines strictly in order, each finished before the next is parsed, so a mistake
 * further down shows only once the lines above it have played. A line is split into a command word
 * and the rest, matched to an action on the driver, and run. Bad arguments and unmet expectations
 * both surface as `PlayException`, which gains the line's number and text on its way out.
 */
using System.Globalization;

namespace Kerbline.Dev.Play;

/// <summary>Plays the game from a text: one command a line, with blank lines and lines that begin with # left out.</summary>
public sealed class PlayScript(GameDriver game, TextWriter output, Action<string> saveShot)
{
    public const string Commands =
        "tap PATH, key NAME [SECONDS], type TEXT, wait SECONDS, until PATH, autodrive, texts, shot FILE";

    public void Run(IEnumerable<string> lines)
    {
        // Numbered before blank lines and remarks are skipped, so the number in an error matches
        // the file.
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;

            try
            {
                // Splits only at the first space, so a path or text may hold more: "key Left 2"
                // gives "key" and "Left 2".
                Run(line.Split(' ', 2, StringSplitOptions.TrimEntries));
            }
            catch (PlayException failure)
            {
                throw new PlayException($"Line {index + 1}, \"{line}\": {failure.Message}");
            }
        }
    }

    private void Run(string[] command)
    {
        Action action = command switch
        {
            ["tap", var path] => () => game.Tap(path),
            ["key", var stroke] => () => Press(stroke.Split(' ', StringSplitOptions.RemoveEmptyEntries)),
            ["type", var text] => () => game.Type(text),
            ["wait", var seconds] => () => game.Wait(Seconds(seconds)),
            ["until", var path] => () => game.Until(path),
            ["autodrive"] => () => game.AutoDrive(),
            ["texts"] => () => output.WriteLine(Screen.Describe()),
            ["shot", var file] => () => saveShot(file),
            _ => throw new PlayException($"The commands are: {Commands}."),
        };
        action();
    }

    private void Press(string[] stroke)
    {
        string name = stroke[0].Equals("Esc", StringComparison.OrdinalIgnoreCase) ? nameof(Key.Escape) : stroke[0];
        // `TryParse` also takes any number that fits, so `IsDefined` must turn away those that
        // name no key.
        if (!Enum.TryParse(name, ignoreCase: true, out Key key) || !Enum.IsDefined(key))
            throw new PlayException($"The keys are: {string.Join(", ", Enum.GetNames<Key>())}.");

        game.Press(key, stroke is [_, var seconds] ? Seconds(seconds) : 0);
    }

    private static float Seconds(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float seconds) && float.IsFinite(seconds) && seconds >= 0
            ? seconds
            : throw new PlayException($"\"{text}\" is not a number of seconds.");
}
