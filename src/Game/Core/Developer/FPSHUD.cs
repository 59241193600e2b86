namespace Kerbline.Game.Core;

/// <summary>Writes the average frame rate into the label on its node.</summary>
public sealed class FPSHUD : Component
{
    private const float SlowRate = 20;

    public float updateInterval = 0.5f;

    private float accum;
    private int frames;
    private float timeleft;

    protected override void OnCreate() => Display.TargetFrameRate = 60;

    protected override void OnStart()
    {
        timeleft = updateInterval;
        if (Node.Get<Label>() is not null)
            return;

        Log.Info("UtilityFramesPerSecond needs a GUIText component!");
        Enabled = false;
    }

    protected override void OnFrame()
    {
        // While game time stands still there is no rate to divide out.
        if (Time.Delta == 0)
            return;

        timeleft -= Time.Delta;
        accum += Time.Scale / Time.Delta;
        frames++;
        if (timeleft > 0)
            return;

        float rate = accum / frames;
        Label label = Node.Require<Label>();
        label.Text = FormattableString.Invariant($"{rate:F2} FPS");
        label.Color = rate < SlowRate ? Palette.Gold : Palette.Good;
        (timeleft, accum, frames) = (updateInterval, 0, 0);
    }
}
