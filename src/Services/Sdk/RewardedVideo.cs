namespace Kerbline.Services.Sdk;

/// <summary>The one rewarded video that both advert stand-ins share: a short showcase of the game's own cars.</summary>
sealed class RewardedVideo(ISdkScreens screens)
{
    const float Seconds = 5;

    Action<bool>? whenOver;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        screens.PlayVideo(Seconds, End);
    }

    /// <param name="listener">Told once whether the video was watched to its end.</param>
    public void WhenOver(Action<bool> listener) => whenOver += listener;

    void End(bool watched)
    {
        var listeners = whenOver;
        (whenOver, IsPlaying) = (null, false);
        listeners?.Invoke(watched);
    }
}
