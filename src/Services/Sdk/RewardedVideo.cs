namespace Kerbline.Services.Sdk;

/// <summary>The one rewarded video that both advert stand-ins share: a short showcase of the game's own cars.</summary>
internal sealed class RewardedVideo(ISdkScreens screens)
{
    private const float Seconds = 5;

    private Action<bool>? _whenOver;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        screens.PlayVideo(Seconds, End);
    }

    /// <param name="listener">Told once whether the video was watched to its end.</param>
    public void WhenOver(Action<bool> listener) => _whenOver += listener;

    private void End(bool watched)
    {
        var listeners = _whenOver;
        (_whenOver, IsPlaying) = (null, false);
        listeners?.Invoke(watched);
    }
}
