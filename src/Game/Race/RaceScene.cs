namespace Kerbline.Game.Race;

// TODO: the race itself; these are only the members that the cars and the track call.
public sealed partial class RaceScene : Component
{
    public XCarController playerCarEngine = null!;
    public XCarController[] rankedCars = [];
    public CubeMap[] cubemaps = [];
    public float normalRoadSmoothness = 0.3f;
    public float rainRoadSmoothness = 0.85f;

    public static RaceScene? instance
    {
        get => field.OrNull();
        private set;
    }

    public void setMapCamState(bool state) { }

    public void resetAllObstacleCar() { }

    protected override void OnCreate() => instance = this;
}
