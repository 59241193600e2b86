/*
 * Sets the scene up for its match and rates how smoothly it runs. showItem and setRainEffect go by
 * the match, while setMapCamera hangs the map's camera on the player's car, which must exist by
 * then. The quality check stands apart: autoCheckGameQuality opens the measuring, OnFrame sums up
 * frame rates, and JudgeFrameRate closes it and may lower the stored settings.
 */
namespace Kerbline.Game.Race;

// Pick-ups, weather, the mini-map's camera, and the check that the picture is not too much for the computer.
public sealed partial class RaceScene
{
    private const float LeastFrameRate = 27.5f;
    private const float MapReach = 350;
    private const float MapCameraHeight = 500;
    private const float MapDepth = 1000;

    public Node? mapCamera;
    public Node? NosItem;
    public Node? SpeedUpItem;
    public Node[] normalLight = [];
    public Node[] rainLight = [];
    public Color normalSkyboxColor = Color.White;
    public Color normalAmbientSkyColor = Color.White;
    public Color normalEquatorColor = Color.White;
    public Color normalGroundColor = Color.White;
    public Color rainSkyboxColor = Color.Black;
    public Color rainAmbientSkyColor = Color.Black;
    public Color rainEquatorColor = Color.Black;
    public Color rainGroundColor = Color.Black;
    public float normalRoadSmoothness = 0.3f;
    public float rainRoadSmoothness = 0.85f;

    /// <summary>
    /// True while nothing is being measured, so OnFrame counts no frames until autoCheckGameQuality
    /// clears it.
    /// </summary>
    private bool fpsChecked = true;
    private float accum;
    private int frames;

    public void setMapCamState(bool state) => mapCamera?.SetActive(state);

    /// <summary>Measures the frame rate for a while, and stores the lower quality if it is poor.</summary>
    public void autoCheckGameQuality(float checkFpsTime)
    {
        fpsChecked = false;
        After(checkFpsTime, JudgeFrameRate);
    }

    protected override void OnFrame()
    {
        if (fpsChecked || GameUI.gamePaused || GameUI.levelComplete || Time.Delta <= 0)
            return;
        // Rates are summed, not times, so the result is the mean of the frames' rates: frames of
        // 10 ms and 40 ms give (100 + 25) / 2 = 62.5.
        accum += 1 / Time.RealDelta;
        frames++;
    }

    private void JudgeFrameRate()
    {
        fpsChecked = true;
        float fps = accum / frames;
        Log.Info(FormattableString.Invariant($"checked fps: {fps}"));
        // With no frame counted, fps is 0 / 0, which is not a number and would pass for a poor
        // rate here. The count is therefore tested by itself, and the settings stay.
        if (frames == 0 || fps >= LeastFrameRate)
            return;

        LocalDB.updateBlurState(false);
        LocalDB.updateHighQuality(false);
        // Sent after both settings are stored, so that a listener reading them finds the new
        // values.
        MsgFacade.sendMsg(MsgType.UpdateQuality);
    }

    private void showItem()
    {
        if (NosItem is null || SpeedUpItem is null)
            return;

        // An event race hides both items; otherwise exactly one of them shows.
        bool isTimeTrial = Match.type == XGameConfigs.MatchType.TimeTrail;
        NosItem.SetActive(!XGlobal.eventRacing && !isTimeTrial);
        SpeedUpItem.SetActive(!XGlobal.eventRacing && isTimeTrial);
    }

    private void setRainEffect()
    {
        foreach (Node rig in rainLight)
            rig.SetActive(Match.rainEffect);
        foreach (Node rig in normalLight)
            rig.SetActive(!Match.rainEffect);

        Atmosphere air = Atmosphere.Current;
        (air.SkyTint, air.AmbientSky, air.AmbientEquator, air.AmbientGround) = Match.rainEffect
            ? (rainSkyboxColor, rainAmbientSkyColor, rainEquatorColor, rainGroundColor)
            : (normalSkyboxColor, normalAmbientSkyColor, normalEquatorColor, normalGroundColor);
    }

    private void setMapCamera(RenderTexture picture)
    {
        if (mapCamera is null)
            return;

        mapCamera.Add(
            new Camera
            {
                Target = picture,
                LayerMask = 1 << RaceLayers.Map,
                Background = Background.Color,
                Orthographic = true,
                OrthographicSize = MapReach,
                Near = -MapDepth,
                Far = MapDepth,
            }
        );
        // As a child of the car the camera follows it. From 500 m up, looking straight down, a
        // depth of 1000 either way covers 500 m below the car to 1500 m above it.
        mapCamera.SetParent(playerCarEngine.Node);
        mapCamera.LocalPosition = Vector3.Up * MapCameraHeight;
        mapCamera.LocalEulerAngles = new Vector3(90, 0, 0);
    }
}
