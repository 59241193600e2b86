namespace Kerbline.Game.Core;

/// <summary>Tries out a camera path: logs its events, and starts it over when it is told that it has ended.</summary>
public sealed class SkyDome : Component
{
    private const float EventPlace = 0.6f;
    private const int EventNumber = 5;
    private const float RestartDelay = 0.2f;

    public CameraRail? cp;
    public CameraRailPlayer? cpa;

    public void cameraPathEventTrigger(int eventIdx) => Log.Error($"eventIdx: {eventIdx}");

    public void cameraPathComplete()
    {
        Log.Error(nameof(cameraPathComplete));
        DelayInvoke.delayDo(Restart, RestartDelay);
    }

    protected override void OnCreate()
    {
        cp?.AddEvent(EventPlace, nameof(cameraPathEventTrigger), () => cameraPathEventTrigger(EventNumber));
        cp?.EventReached += name => Log.Error($"event name: {name}");
    }

    private void Restart()
    {
        cpa.OrNull()?.Seek(0);
        cpa.OrNull()?.Play();
    }
}
