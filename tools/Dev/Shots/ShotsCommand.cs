namespace Kerbline.Dev.Shots;

/// <summary>"./dev shots": the filter is a set's name, a part of a shot's name, or "set/part".</summary>
internal static class ShotsCommand
{
    public static bool Run(CommandLine line)
    {
        (int width, int height) = line.WindowSize();
        bool low = line.Flag("--low");
        LanguageId language = ParseLanguage(line.Option("--language") ?? Localization.English);
        string folder = line.Word() ?? throw new UsageException("Name the folder that the pictures go to.");
        string filter = line.Word() ?? "";
        line.End();

        Display.HighQuality = !low;
        string[] options =
        [
            "--size",
            $"{width}x{height}",
            "--language",
            $"{language}",
            .. low ? ["--low"] : Array.Empty<string>(),
        ];
        return Job.RunAll<ShotSet>(
            filter,
            ["shots", folder],
            options,
            (set, part) =>
            {
                set.WindowSize = (width, height);
                set.Language = language;
                set.Save(folder, part);
            }
        );
    }

    private static LanguageId ParseLanguage(string name) =>
        Enum.TryParse(name, ignoreCase: true, out LanguageId language) && Enum.IsDefined(language)
            ? language
            : throw new UsageException($"--language needs one of {string.Join(", ", Enum.GetNames<LanguageId>())}.");
}
