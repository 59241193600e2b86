namespace Kerbline.Tests.Menus;

/// <summary>What a guide's arrow and sentence stand over.</summary>
internal static class Callout
{
    public static void LeavesInView(params string[] parts)
    {
        foreach (string path in parts)
        {
            Rect part = Screen.Find(path)!.Box.Bounds;
            foreach (string piece in (string[])["Spotlight/Bubble", "Spotlight/Arrow"])
                Assert.True(Screen.Find(piece)!.Box.Bounds.Intersect(part).IsEmpty, $"{piece} covers {path}.");
        }
    }
}
