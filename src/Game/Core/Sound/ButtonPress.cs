namespace Kerbline.Game.Core;

/// <summary>Makes its node a button that loops the node's sound source while it is held.</summary>
public sealed class ButtonPress : Component
{
    /// <summary>The button sets itself up when it is enabled.</summary>
    public void Init() { }

    protected override void OnEnable()
    {
        Button button = Node.GetOrAdd<Button>();
        button.Plain = true;
        button.Pressed += StartSound;
        button.Released += StopSound;
    }

    protected override void OnDisable()
    {
        Node.Get<Button>()?.Pressed -= StartSound;
        Node.Get<Button>()?.Released -= StopSound;
        StopSound();
    }

    private void StartSound()
    {
        SoundSource source = Node.Require<SoundSource>();
        source.Loop = true;
        source.Play();
    }

    private void StopSound() => Node.Get<SoundSource>()?.Stop();
}
