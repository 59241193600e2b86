namespace Kerbline.Dev.Play;

/// <summary>What a player sees. For paths, see <see cref="Node.AnswersTo"/>.</summary>
public static class Screen
{
    public static List<string> Texts => [.. Gui.VisibleLabels().Select(label => label.Text)];

    public static GarageScene Garage => GarageScene._Instance ?? throw Absent("Not in the garage.");
    public static RaceScene Race => RaceScene.instance ?? throw Absent("No race is running.");
    public static GameUI Hud => GameUI.instance ?? throw Absent("No race is running.");

    public static Node? Find(string path) => Gui.FindShown(path);

    public static bool Shows(string path) => Find(path) is not null;

    /// <summary>The text of the label at a path, or of the first one inside the node there.</summary>
    public static string TextOf(string path) =>
        Find(path)?.GetInChildren<Label>()?.Text ?? throw Absent($"No text at \"{path}\".");

    /// <summary>Where a click reaches the node at a path; null while it is hidden or covered.</summary>
    public static Vector2? PointOn(string path) =>
        Gui.VisibleNodes()
            .Where(node => node.AnswersTo(path))
            .Select(Gui.PointOn)
            .LastOrDefault(point => point is not null);

    public static string Describe() =>
        $"Scene {Scene.Name}{(Gui.InputBlocked ? ", input blocked" : "")}.\n"
        + $"Texts: {string.Join(" | ", Texts)}\n"
        + $"Can be tapped:\n  {string.Join("\n  ", Gui.Tappable().Select(node => node.Path))}";

    private static PlayException Absent(string complaint) => new($"{complaint} {Describe()}");
}
