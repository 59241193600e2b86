/*
 * Eases a graphic's alpha from start to end, one physics step at a time, each time the component
 * is enabled. Finishing disables the component, so enabling it again replays the fade.
 */
namespace Kerbline.Game.Core;

/// <summary>Fades its node's graphic once, then switches itself off.</summary>
public sealed class UIFadeImage : Component
{
    private const float CloseEnough = 0.0001f;

    public float start;
    public float end = 1;
    public float speed = 10;

    [NotCloned]
    private Routine? co;

    public void Play()
    {
        Stop(co);
        co = Run(Fade(Node.Require<Graphic>()));
    }

    protected override void OnEnable() => Play();

    private IEnumerator<Wait> Fade(Graphic graph)
    {
        for (float curValue = start; MathF.Abs(curValue - end) >= CloseEnough; )
        {
            // Covers a share of the remaining gap: a share of 0.2 takes 0 to 0.2, then 0.36.
            graph.Alpha = curValue = Scalar.Lerp(curValue, end, speed * Time.PhysicsStep);
            yield return Wait.PhysicsStep;
        }
        graph.Alpha = end;
        Enabled = false;
    }
}
