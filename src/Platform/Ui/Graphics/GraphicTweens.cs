/*
 * Runs an image's fill or a label's number through tweens tied to its node.
 */
namespace Kerbline.Platform.Ui;

/// <summary>Tweens of images and labels, keyed by their node.</summary>
public static class GraphicTweens
{
    public static Tween FillTo(this Image image, float fill, float seconds) =>
        Tween.Property(image.Node, () => image.Fill, f => image.Fill = f, fill, seconds, float.Lerp);

    /// <summary>
    /// Halves round to even, so 0 to 5 shows 2 at t = 0.5; showing clears any term.
    /// </summary>
    public static Tween CountTo(this Label label, int from, int to, float seconds) =>
        Tween.Run(label.Node, seconds, t => label.Show((int)Math.Round(double.Lerp(from, to, t))));
}
