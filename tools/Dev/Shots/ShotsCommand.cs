namespace Kerbline.Dev.Shots;

/// <summary>"./dev shots": the filter is a set's name, a part of a shot's name, or "set/part".</summary>
internal static class ShotsCommand
{
    /// <summary>The shapes of window that the interface is checked at, from the squarest to the widest.</summary>
    private static readonly (string Name, int Across, int Up)[] Shapes =
    [
        ("4x3", 4, 3),
        ("16x9", 16, 9),
        ("21x9", 21, 9),
    ];

    public static bool Run(CommandLine line)
    {
        (int width, int height) = line.WindowSize();
        bool low = line.Flag("--low");
        bool everyShape = line.Flag("--shapes");
        LanguageId language = ParseLanguage(line.Option("--language") ?? Localization.English);
        string folder = line.Word() ?? throw new UsageException("Name the folder that the pictures go to.");
        string filter = line.Word() ?? "";
        line.End();

        string[] options = ["--language", $"{language}", .. low ? ["--low"] : Array.Empty<string>()];
        if (everyShape)
            return InEveryShape(folder, filter, height, options);

        Display.HighQuality = !low;
        return Job.RunAll<ShotSet>(
            filter,
            ["shots", folder],
            [.. options, "--size", $"{width}x{height}"],
            (set, part) =>
            {
                set.WindowSize = (width, height);
                set.Language = language;
                set.Save(folder, part);
            }
        );
    }

    /// <summary>Each shape at the same height, in a folder of its own, so that the same screen can be laid side by side.</summary>
    private static bool InEveryShape(string folder, string filter, int height, string[] options)
    {
        bool allWent = true;
        foreach (var (name, across, up) in Shapes)
        {
            int width = height * across / up;
            string shapeFolder = Path.Combine(folder, name);
            Directory.CreateDirectory(shapeFolder);
            allWent &= Job.RunApart(["shots", shapeFolder, filter, .. options, "--size", $"{width}x{height}"]);
        }
        return allWent;
    }

    private static LanguageId ParseLanguage(string name) =>
        Enum.TryParse(name, ignoreCase: true, out LanguageId language) && Enum.IsDefined(language)
            ? language
            : throw new UsageException($"--language needs one of {string.Join(", ", Enum.GetNames<LanguageId>())}.");
}
