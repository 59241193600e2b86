namespace Kerbline.Game.CarShop;

/// <summary>Keeps the second half of a double click from buying again.</summary>
internal static class DoubleClicks
{
    private const float Seconds = 0.35f;

    /// <summary>Takes the node out of the pointer's reach for a moment, so that a double click pays once.</summary>
    public static void DodgeSecondClick(this Node node)
    {
        Box box = node.Box;
        box.Intangible = true;
        Tween.Timer(box, Seconds, () => box.Intangible = false).InRealTime();
    }
}
