/*
 * Drives the effects on the chase camera's picture. SetUpEffects looks them up on the scene
 * camera's node at the start and sets the flares by the race's weather and scene; an effect that
 * is not there stays null and its methods do nothing. Nitro blur follows the state changes of the
 * car that FindCar listens to, while grey and the photo filter share Fade, which counts real time.
 * UpdateLensDirt runs from the camera's frame step.
 */
namespace Kerbline.Game.Vehicle;

// What the chase camera lays over the picture: blur, grey, the photo filter, bloom, rain and snow.
public sealed partial class XCarCamera
{
    private const string FixedFlares = "LensFlaresFixed";
    private const float GreyInRealSeconds = 2;
    private const float GreyOutRealSeconds = 1;

    public ParticleEmitter? snowEffect;

    /// <summary>The templates of the effects that greet the finish.</summary>
    public string[] completeFx = [];

    private RadialBlur? radialBlur;
    private ColorFilter? photoFilter;
    private Grayscale? grayScale;
    private Bloom? bloomEffect;
    /// <summary>
    /// Null in rain or when no flare is named after the scene; UpdateLensDirt then does nothing.
    /// </summary>
    private OnRenderFlare? curRenderFlare;

    public static void playSnowManEffect() => instance?.snowEffect?.Play();

    public void showCompleteFx() => GameUI.instance?.showCompleteFx(completeFx);

    public void OnNosStateChanged(XCarController.NosState st)
    {
        if (radialBlur is not { } blur)
            return;

        // The blur is switched off only after fading to nothing, since disabling it at once would
        // cut the picture over abruptly.
        if (st == XCarController.NosState.None && blur.Enabled)
            FadeBlur(0).Then(() => blur.Enabled = false);
        else if (st != XCarController.NosState.None && LocalDB.blurState && !GameUI.levelComplete)
        {
            // Also when the last burn's blur is still fading out, which would otherwise leave this burn without one.
            blur.Amount = blur.Enabled ? blur.Amount : 0;
            blur.Enabled = true;
            // With no car the test passes as well, and the blur fades in.
            if (carEngine?.nitroAccelerating != true)
                FadeBlur(blur.MaxAmount);
        }

        // Drops the fade in progress and starts from the present amount, so a change of direction
        // halfway does not jump.
        Tween FadeBlur(float amount)
        {
            Tween.KillAll(blur);
            return Tween.Value(blur, blur.Amount, amount, blur.FadeTime, value => blur.Amount = value);
        }
    }

    /// <summary>
    /// A new shake replaces the old one. The end puts the eye at the rig's origin, whatever local
    /// position resetCamera gave it.
    /// </summary>
    public void shakeCam(Vector3 shakePos, float shakeTime)
    {
        Node eye = sceneCam.Node;
        Tween.KillAll(eye);
        eye.Shake(shakePos, shakeTime).Then(() => eye.LocalPosition = Vector3.Zero);
    }

    /// <summary>
    /// Without a grayscale effect the crash view is not chosen either. With one, an empty
    /// playerCrashSet leaves the view as it is.
    /// </summary>
    public void playerCrashStart()
    {
        if (grayScale is not { } grey)
            return;

        Fade(grey, amount => grey.Amount = amount, fadeIn: true, GreyInRealSeconds);
        UseOneOf(playerCrashSet);
    }

    /// <summary>
    /// Starts from full grey even if the fade in was cut short, and goes back to the view the
    /// player saved.
    /// </summary>
    public void playerCrashOver()
    {
        if (grayScale is not { } grey)
            return;

        Fade(grey, amount => grey.Amount = amount, fadeIn: false, GreyOutRealSeconds);
        updateModeSet(LocalDB.camMode);
    }

    public void startPhotoFilter(float seconds) => FadePhotoFilter(fadeIn: true, seconds);

    public void endPhotoFilter(float seconds) => FadePhotoFilter(fadeIn: false, seconds);

    /// <summary>
    /// Stops at once, without a fade. Killing the tweens matters too: a running fade would go on
    /// changing the density and set Enabled when it finished.
    /// </summary>
    public void stopPhotoFilter()
    {
        if (photoFilter is null)
            return;

        photoFilter.Enabled = false;
        Tween.KillAll(photoFilter);
    }

    public void updateBloomState(bool state)
    {
        Node.Find(FixedFlares)?.SetActive(state);
        bloomEffect?.Enabled = state;
    }

    /// <summary>Fades an effect at the pace of real time, whatever the slow motion, and holds it during a pause.</summary>
    private static void Fade(Component effect, Action<float> show, bool fadeIn, float realSeconds)
    {
        // Two fades on one effect would overwrite each other's amount every frame.
        Tween.KillAll(effect);
        effect.Enabled = true;
        float done = 0;
        // Shows the starting value now, so that no frame appears with what the last fade left.
        show(fadeIn ? 0 : 1);
        // The tween serves only as a frame callback, hence its endless length; Advance decides
        // when it is over and kills it.
        Tween.Run(effect, float.MaxValue, _ => Advance());

        // A tween in game time is not advanced while time stands still.
        void Advance()
        {
            // For 2 real seconds, a frame of 0.02 adds 0.01, so the fade takes 100 frames. The cap
            // makes the last step land exactly on 1.
            done = MathF.Min(done + Time.RealDelta / realSeconds, 1);
            show(fadeIn ? done : 1 - done);
            if (done < 1)
                return;

            // A finished fade in leaves the effect running; a finished fade out switches it off.
            effect.Enabled = fadeIn;
            Tween.KillAll(effect);
        }
    }

    private void FadePhotoFilter(bool fadeIn, float seconds)
    {
        if (photoFilter is { } filter)
            Fade(filter, density => filter.Density = density, fadeIn, seconds);
    }

    private void SetUpEffects()
    {
        Node eye = sceneCam.Node;
        (radialBlur = eye.Get<RadialBlur>())?.Enabled = false;
        (photoFilter = eye.Get<ColorFilter>())?.Enabled = false;
        (grayScale = eye.Get<Grayscale>())?.Enabled = false;
        bloomEffect = eye.Get<Bloom>();
        bloomEffect?.LensDirt = 0;
        // Bloom obeys the same saved setting as the nitro blur.
        bloomEffect?.Enabled = LocalDB.blurState;

        XGameConfigs.Match race = XGlobal.instance.curCfgMatch ?? new();
        eye.Find("RainInner")?.SetActive(race.rainEffect);
        if (Node.Find(FixedFlares) is not { } flares)
            return;

        // Rain leaves no sun, so the loop below turns each flare off and the parent goes off with
        // them. Otherwise only the flare named after the scene stays lit.
        Node? sun = race.rainEffect ? null : flares.Find(race.newShowSceneName);
        foreach (Node flare in flares.Children)
            flare.SetActive(flare == sun);
        flares.SetActive(sun is not null);
        curRenderFlare = sun?.Get<OnRenderFlare>();
    }

    /// <summary>The dirt on the lens lights up as the camera turns towards the scene's flare.</summary>
    private void UpdateLensDirt()
    {
        if (curRenderFlare is not { } flare || bloomEffect is null || !LocalDB.blurState)
            return;

        float angle = Vector3.Angle(Node.Forward, flare.Node.Position - Node.Position);
        // Full strength when looking straight at the flare, falling evenly with the angle. With a
        // maxAngle of 40, an angle of 10 gives 0.75 of maxBloom; beyond 40 it is minBloom.
        bloomEffect.LensDirt = angle > flare.maxAngle ? flare.minBloom : (1 - angle / flare.maxAngle) * flare.maxBloom;
    }
}
