namespace Kerbline.Game.Online;

/// <summary>What the chat's screens share: the form of a line, and a text that follows its newest line.</summary>
internal static class ChatLines
{
    public static string Said(string name, string text) => $"<color=red>{name}</color>: {text}";

    public static void Append(Label lines, ScrollView view, string text)
    {
        lines.Text += text;
        Gui.Arrange();
        view.Offset = view.Range;
    }
}
