namespace Kerbline.Game.Core;

/// <summary>Background sound: loops all of its clips from its first frame on.</summary>
public sealed class Audio : Component
{
    public SoundClip[] clips = [];
    public List<SoundSource> sources = [];

    public SoundSource CreateSource(SoundClip clip, bool loop) =>
        Node.AddChild("Audio").Add(new SoundSource { Clip = clip, Loop = loop });

    protected override void OnStart()
    {
        foreach (var clip in clips)
        {
            var source = CreateSource(clip, loop: true);
            sources.Add(source);
            source.Play();
        }
    }
}
