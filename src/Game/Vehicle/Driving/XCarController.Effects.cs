/*
 * Shows and hides the car's smoke, flames and streaks. CreateTyreSmoke, CreateExhausts and
 * CreatePickUpFlashes build the nodes; until then the arrays are empty and the nodes null, so
 * nothing shows. The nitro code switches flames through setAccNitro1Active, setAccNitro2Active and
 * drawRunFire, while Fx and UpdateSpeedStreaks derive smoke and streaks from the car's motion.
 * Start smoke and drift smoke share the same emitters, and firstStartSmokeTime tells Fx when the
 * former is over.
 */
namespace Kerbline.Game.Vehicle;

// Tyre smoke, exhaust flames, speed streaks and the flash of a pick-up.
public sealed partial class XCarController
{
    private const float StartSmokeSeconds = 2;
    private const float SmokeFromDriftRatio = 0.1f;
    private const float SpeedStreaksKph = 200;
    private const float BackfireSeconds = 0.5f;
    private const float PickUpFlashSeconds = 0.3f;

    /// <summary>The backfire that follows each nitro stage, in the order of <see cref="NosState"/>.</summary>
    private static readonly string[] Backfires =
    [
        "Fire/CarExhaustFire",
        "Fire/CarExhaustFire_Blue",
        "Fire/CarExhaustFire_Yellow",
    ];

    public Node[] exhaustPipePos = [];
    public Node fastSpeedFxPos = null!;

    private Node[] _exhausts = [];
    private ParticleEmitter[] _tyreSmoke = [];
    private Node? fastSpeedFx;
    private Node? nitro1SpeedFx;
    private Node? nitro2SpeedFx;
    private Node? blueNitroEf;
    private Node? yellowNitroEf;
    /// <summary>
    /// Seconds of start smoke left. It begins below zero, so Fx may stop smoke even if
    /// showStartSmoke never ran.
    /// </summary>
    private float firstStartSmokeTime = -1;

    public void showStartSmoke()
    {
        firstStartSmokeTime = StartSmokeSeconds;
        Run(Smoke());

        IEnumerator<Wait> Smoke()
        {
            while (firstStartSmokeTime > 0)
            {
                firstStartSmokeTime -= Step;
                showSmokeFx();
                yield return Wait.PhysicsStep;
            }
        }
    }

    public void setAccNitro1Active(bool show, bool force)
    {
        // False means that a rival's flames were left alone, and then the HUD is left alone too.
        if (ShowFlames("Nitro1", nitro1SpeedFx, show, force))
            Hud?.showNitro1Bg(show);
    }

    public void setAccNitro2Active(bool show, bool force)
    {
        if (ShowFlames("Nitro2", nitro2SpeedFx, show, force))
            Hud?.showNitro2Bg(show);
    }

    /// <summary>Shows the short backfire of a stage; it goes out by itself.</summary>
    public void drawRunFire(bool show, bool force, NosState state)
    {
        if (isAI && !force)
            return;

        // The stage number picks the flame: a burn that ends in Step2, number 2, gives the yellow
        // one.
        ShowOnExhausts(Backfires[(int)state], show);
        if (show)
            PutOutLater(Backfires[(int)state]);
    }

    private void PutOutLater(string backfire) =>
        Tween.Timer(this, BackfireSeconds, () => ShowOnExhausts(backfire, false));

    private bool ShowFlames(string flame, Node? streaks, bool show, bool force)
    {
        if (isAI && !force)
            return false;

        ShowOnExhausts(flame, show);
        // The plain speed streaks go out whether a flame is lit or put out; UpdateSpeedStreaks
        // lights them again above 200 km/h once no stage burns.
        fastSpeedFx?.SetActive(false);
        streaks?.SetActive(show);
        return true;
    }

    private void ShowOnExhausts(string path, bool show)
    {
        foreach (Node exhaust in _exhausts)
            exhaust.Find(path)?.SetActive(show);
    }

    private void CreatePickUpFlashes()
    {
        Node effect = Templates.Build("CarEffect");
        foreach (Node child in effect.Children)
            child.SetActive(false);
        frontRotateCenter.AddChild(effect);
        (blueNitroEf, yellowNitroEf) = (effect.Child("NitroBlue"), effect.Child("NitroYellow"));
    }

    private void ShowPickUpFlash(Node? flash)
    {
        flash?.SetActive(true);
        After(PickUpFlashSeconds, () => flash?.SetActive(false));
    }

    /// <summary>
    /// Puts one emitter per suspension a wheel radius below the spring's node, so calcWheelData has
    /// to run first.
    /// </summary>
    private void CreateTyreSmoke() =>
        _tyreSmoke = Array.ConvertAll(
            _suspensions,
            spring =>
                Templates
                    .Spawn(XGamePrefabs.instance.fxDriftSmoke, spring.Node)
                    .At(Vector3.Down * wheelRadius)
                    .Require<ParticleEmitter>()
        );

    private void CreateExhausts()
    {
        _exhausts = Array.ConvertAll(exhaustPipePos, pipe => Templates.Spawn(isAI ? "NitroFxAI" : "NitroFx", pipe));
        foreach (Node exhaust in _exhausts)
        {
            exhaust.SetLayerOfTree(RaceLayers.SpeedBar);

            // The flames blink with the car, rather than burning on where it is not to be seen.
            checkRenders(exhaust);
        }
        // Rivals get no streak nodes; the three fields stay null and later calls skip them.
        if (isAI)
            return;

        Node streaks = Templates.Spawn("FastSpeedFx", fastSpeedFxPos);
        (fastSpeedFx, nitro1SpeedFx, nitro2SpeedFx) = (
            streaks.Find("TopSpeed"),
            streaks.Find("Nitro1"),
            streaks.Find("Nitro2")
        );
    }

    private void UpdateSpeedStreaks()
    {
        // Above the limit during a burn neither branch applies, and the streaks stay off as
        // ShowFlames left them.
        if (currentSpeedKPH <= SpeedStreaksKph)
            fastSpeedFx?.SetActive(false);
        else if (!nitroAccelerating)
            fastSpeedFx?.SetActive(true);
    }

    private void Fx()
    {
        // A drift ratio of 0.05 stops the smoke while drifting, but out of a drift the emitters
        // are left alone until the two seconds of start smoke are over.
        if (IsDrifting && DriftRatio > SmokeFromDriftRatio)
            showSmokeFx();
        else if (IsDrifting || firstStartSmokeTime <= 0)
            StopSmoke();
    }

    private void showSmokeFx()
    {
        Quaternion backwards = Quaternion.Look(-runningForward);
        foreach (ParticleEmitter smoke in _tyreSmoke)
        {
            smoke.Node.Rotation = backwards;
            // This runs step after step, so an emitter that already plays is not started again.
            if (!smoke.IsPlaying)
                smoke.Play();
        }
    }

    private void StopSmoke()
    {
        foreach (ParticleEmitter smoke in _tyreSmoke)
        {
            if (smoke.IsPlaying)
                smoke.Stop();
        }
    }
}
