namespace Kerbline.Dev.Play;

/// <summary>
/// What a player sees. A path names a node by its own name and, to tell namesakes apart, by any of its ancestors:
/// "PauseDlg/BtnExit" finds "GameUI/PauseDlg/Bg/BtnGroup/BtnExit".
/// </summary>
public static class Screen
{
    public static List<string> Texts => [.. Gui.VisibleLabels().Select(label => label.Text)];

    /// <summary>The frontmost visible node at a path.</summary>
    public static Node? Find(string path) => Gui.VisibleNodes().LastOrDefault(node => Matches(node, path));

    public static bool Shows(string path) => Find(path) is not null;

    /// <summary>The text of the label at a path, or of the first one inside the node there.</summary>
    public static string TextOf(string path) =>
        Find(path)?.GetInChildren<Label>()?.Text ?? throw new PlayException($"No text at \"{path}\". {Describe()}");

    /// <summary>Where a click reaches the node at a path; null while it is hidden or covered.</summary>
    public static Vector2? PointOn(string path) =>
        Gui.VisibleNodes()
            .Where(node => Matches(node, path))
            .Select(Gui.PointOn)
            .LastOrDefault(point => point is not null);

    public static string Describe() =>
        $"Scene {Scene.Name}{(Gui.InputBlocked ? ", input blocked" : "")}.\n"
        + $"Texts: {string.Join(" | ", Texts)}\n"
        + $"Can be tapped:\n  {string.Join("\n  ", Gui.Tappable().Select(node => node.Path))}";

    private static bool Matches(Node node, string path)
    {
        if (!path.EndsWith(node.Name, StringComparison.Ordinal))
            return false;

        var names = new Stack<string>(path.Split('/'));
        if (names.Pop() != node.Name)
            return false;

        for (Node? above = node.Parent; above is not null && names.Count > 0; above = above.Parent)
        {
            if (above.Name == names.Peek())
                names.Pop();
        }
        return names.Count == 0;
    }
}
