namespace Kerbline.Game.Race;

/// <summary>Lets the events of an animation report to analytics.</summary>
public sealed class AnimatorUmengEvent : Component
{
    public void TrackEvent(string eventId) => TolmSdk.Instance.UM_onEvent(eventId);
}
