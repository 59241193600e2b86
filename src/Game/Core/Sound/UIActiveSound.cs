namespace Kerbline.Game.Core;

/// <summary>Plays one of its sounds, picked at random, whenever its node appears.</summary>
public sealed class UIActiveSound : Component
{
    private const int NoPick = -1;

    public bool stopSoundWhenHide = true;
    public float delayTime = -1;
    public string[] activeSoundNames = [];

    private int randSoundIdx = NoPick;

    protected override void OnEnable()
    {
        if (activeSoundNames.Length == 0)
            return;

        if (delayTime > 0)
            After(delayTime, PlayOne);
        else
            PlayOne();
    }

    protected override void OnDisable()
    {
        // Not Instance: while a scene is being torn down, that would create a player in it.
        if (randSoundIdx != NoPick && stopSoundWhenHide)
            AudioPlayer.instance?.stopSound(activeSoundNames[randSoundIdx]);
        randSoundIdx = NoPick;
    }

    private void PlayOne()
    {
        if (!Enabled)
            return;

        randSoundIdx = Rng.Range(0, activeSoundNames.Length);
        AudioPlayer.Instance.playSound(activeSoundNames[randSoundIdx]);
    }
}
