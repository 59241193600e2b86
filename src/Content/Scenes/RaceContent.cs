/*
 * Registers one scene for each track, together with the template of the race display. When a scene
 * is built, Build lets TrackBuilder fill the root step by step and reports progress, then adds the
 * fireworks, the lessons, the cameras and effects, and last the RaceScene that is wired to the
 * finished parts. The race to build is read from RaceScene's static members, so these must be set
 * before the scene is loaded.
 */
namespace Kerbline.Content.Scenes;

/// <summary>The race scenes, one for each track, and the display that they share.</summary>
public static class RaceContent
{
    /// <summary>
    /// Track building counts as the first nine tenths of the progress: a share of 0.5 is reported
    /// as 0.45. The remainder stands for the work after the loop.
    /// </summary>
    private const float TrackShare = 0.9f;

    /// <summary>Where the track's fireworks go off: metres past the finish line, and to the right of the road's middle.</summary>
    private static readonly (float Along, float Across)[] FireworkSites = [(70, -12), (110, 12), (150, 0)];

    public static void Install()
    {
        Templates.Register(nameof(GameUI), () => new GameUI().Node);
        // The loop variable is new in each round, so each registered function keeps its own track.
        foreach (Track track in Track.All)
            Scene.Register(track.Name, root => Build(root, track));
    }

    /// <summary>
    /// An iterator, so none of it runs until the caller asks for values. The steps after the loop
    /// run only when the caller asks again after the last share; one that stopped there would have
    /// a track without a race.
    /// </summary>
    private static IEnumerable<float> Build(Node root, Track track)
    {
        XGameConfigs.Match match = RaceScene.Match;
        // A snowman event is raced in winter, in whichever city it is held.
        var parts = new TrackBuilder(track, match.roadNameSuffix, match.rainEffect, RaceScene.IsSnowManEvent);
        foreach (float share in parts.Into(root))
            yield return share * TrackShare;

        parts.Road.Node.AddChild("Ending").With(Fireworks(new Course(track, parts.Road.antiClockwise)));
        // A gate's name selects its lesson and must match a GuideType exactly, including case.
        // Enum.Parse throws on any other name, which stops the build.
        foreach (Node gate in parts.Lessons.Children)
            gate.Add(Lesson(Enum.Parse<GuideItem.GuideType>(gate.Name)));
        root.With(
            Templates.Build(ChaseRig.CameraTemplate),
            Templates.Build(ChaseRig.SkidmarksTemplate),
            new TipManager().Node,
            CoinsAnimation.Create(),
            new Node(nameof(RaceScene)).With(Controller(parts, root.AddChild("MapCamera").Hidden()))
        );
    }

    // No lesson hides by itself: a new player takes the time that they need.
    private static GuideItem Lesson(GuideItem.GuideType step) =>
        new() { guideType = step, autoHideDelayTime = InnerGameGuideManager.Frozen };

    private static Node Fireworks(Course course)
    {
        const float Height = 20;
        Node display = new Node("yanhua").Hidden();
        // Sites and effects are paired by position, and Zip stops at the shorter list, so a new
        // effect is not placed until it has a site too.
        foreach (((float along, float across), string firework) in FireworkSites.Zip(EffectTemplates.Fireworks))
            display.AddChild(Templates.Build(firework)).Position = course.At(along).At(across, Height);
        return display;
    }

    private static RaceScene Controller(TrackBuilder parts, Node mapCamera)
    {
        (Atmosphere dry, Atmosphere rain) = (parts.Climate.Dry, parts.Climate.Rain);
        EventIntroduction introduction = parts.Introduction;
        // Tracks without lesson gates get null for both drift clips below.
        bool teaches = parts.Lessons.Children.Count > 0;
        // The marks are found by the names of the fields that they fill. Renaming such a field in
        // RaceScene therefore changes the name searched for, and the marks must be renamed with
        // it.
        return new RaceScene
        {
            roadSystem = parts.Road,
            mapCamera = mapCamera,
            NosItem = parts.NosItem,
            SpeedUpItem = parts.SpeedUpItem,
            isNight = parts.Climate.IsNight,
            normalLight = [parts.NormalLight],
            normalSkyboxColor = dry.SkyTint,
            normalAmbientSkyColor = dry.AmbientSky,
            normalEquatorColor = dry.AmbientEquator,
            normalGroundColor = dry.AmbientGround,
            rainLight = [parts.RainLight],
            rainSkyboxColor = rain.SkyTint,
            rainAmbientSkyColor = rain.AmbientSky,
            rainEquatorColor = rain.AmbientEquator,
            rainGroundColor = rain.AmbientGround,
            eventOpponentStartSpline = introduction.OpponentSpline,
            eventMyselfStartSpline = introduction.MyselfSpline,
            opponentCameraPath = introduction.OpponentCamera.Add<CameraPathEventCallBack>(),
            myselfCameraPath = introduction.MyselfCamera.Add<CameraPathEventCallBack>(),
            readyCameraPath = introduction.ReadyCamera.Add<CameraPathEventCallBack>(),
            touchMediaPlayer = teaches ? new DriftClip() : null,
            tiltMediaPlayer = teaches ? new DriftClip() : null,
            autoDriftGuidePlayerResetPoint = parts.Marks.Find(nameof(RaceScene.autoDriftGuidePlayerResetPoint)),
            autoCrashAIGuideAIGeneratePoint = parts.Marks.Find(nameof(RaceScene.autoCrashAIGuideAIGeneratePoint)),
            crashAIGuideAIGeneratePoint = parts.Marks.Find(nameof(RaceScene.crashAIGuideAIGeneratePoint)),
            playerCrashingAILookAtPoint = parts.Marks.Find(nameof(RaceScene.playerCrashingAILookAtPoint)),
            afterAutoDriftGuideLookAtPoint = parts.Marks.Find(nameof(RaceScene.afterAutoDriftGuideLookAtPoint)),
            crashAIGuideResetPoint = parts.Marks.Find(nameof(RaceScene.crashAIGuideResetPoint)),
        };
    }
}
