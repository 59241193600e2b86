namespace Kerbline.Tests.Menus;

/// <summary>What a guide's arrow and sentence stand over.</summary>
internal static class Callout
{
    public static void LeavesInView(params string[] parts)
    {
        foreach (string path in parts)
        {
            Assert.True(Screen.Shows(path), $"{path} does not show.");
            Rect part = Screen.Find(path)!.Box.Bounds;
            // An arrow with nowhere to go but over what is kept in view stays away: the ring marks the control.
            foreach (string piece in (string[])["Spotlight/Bubble", "Spotlight/Arrow"])
                Assert.True(
                    !Screen.Shows(piece) || !Screen.Find(piece)!.Box.Bounds.Overlaps(part),
                    $"{piece} covers {path}."
                );
        }
    }
}
