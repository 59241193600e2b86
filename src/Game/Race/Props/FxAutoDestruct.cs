/*
 * Watches a particle effect from the moment its node is enabled and, once it is no longer busy,
 * destroys it, deactivates it or stops it.
 */
namespace Kerbline.Game.Race;

/// <summary>Clears an effect away once its last particle has gone.</summary>
public sealed class FxAutoDestruct : Component
{
    private const float CheckInterval = 0.5f;

    public ActionWhenFinish finishAction;

    public enum ActionWhenFinish
    {
        Destroy,
        Deactivate,
        Stop,
    }

    protected override void OnEnable() => Run(CheckIfAlive());

    private IEnumerator<Wait> CheckIfAlive()
    {
        ParticleEmitter effect = Node.Require<ParticleEmitter>();
        // The wait precedes the first check, so an effect that has yet to emit isn't taken for
        // finished.
        do yield return Wait.Seconds(CheckInterval);
        while (effect.IsBusy);

        if (finishAction == ActionWhenFinish.Destroy)
            Node.Destroy();
        else if (finishAction == ActionWhenFinish.Deactivate)
            Node.SetActive(false);
        else
            effect.Stop();
    }
}
