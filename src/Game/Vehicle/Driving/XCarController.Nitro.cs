/*
 * Runs the nitro gauge, totalNitro, and the stage that burns it, nitroState. A press, the brake, a
 * reset or an empty gauge changes the stage through setNitroState, which switches flames and
 * sounds to match. During driving, checkNitroAcc charges the gauge for the step and puts the
 * stage's push into curMaxAcceleration, from which the engine's acceleration is taken. InitNitro
 * has to run before the first burn, since it converts the speed bonus from km/h.
 */
namespace Kerbline.Game.Vehicle;

// The gauge and its two stages: one tap burns the first, another tap during the burn the second.
public sealed partial class XCarController
{
    public const float FullNitro = 100;

    private const float StartNitro = 0.3f * FullNitro;
    private const float LeastNitro = 0.001f;
    private const int StepsPerGaugeRefresh = 3;

    /// <summary>What each stage adds to the top speed, in km/h.</summary>
    public float nitroAddMaxSpeed = 20;

    /// <summary>Gauge points a second.</summary>
    public float nitro1Consume = 10;
    public float nitro2Consume = 20;
    public float nitro1Acceleration = 5;
    public float nitro2Acceleration = 10;

    public float totalNitro;
    public NosState nitroState;

    private float originNitroAddMaxSpeed = 10;
    private float nitroAcc;
    private float currentNitroSpeed;
    private int updateUINitroTime;

    public delegate void NosStateChangeDelegate(NosState state);

    /// <summary>Raised before a different stage is stored.</summary>
    public event NosStateChangeDelegate? OnNosStateChanged;

    /// <summary>
    /// The numbers serve as indexes into Backfires, so a stage added or moved here needs the same
    /// change there.
    /// </summary>
    public enum NosState
    {
        None,
        Step1,
        Step2,
    }

    public bool nitroAccelerating => nitroState != NosState.None;

    public float getTotalNitro() => totalNitro;

    /// <summary>Listens to the nitro channel, once however often the controls are bound.</summary>
    public void resetInputNitro()
    {
        inputNitro?.OnPressDown -= inputNitroPressed;
        inputNitro?.OnPressDown += inputNitroPressed;
    }

    /// <summary>Whether a press of the nitro key would fire a stage now.</summary>
    public bool CanFireNitro => totalNitro >= LeastNitro && nitroState != NosState.Step2;

    public void inputNitroPressed(XCarInput input)
    {
        if (!CanFireNitro)
            return;
        if (nitroState == NosState.Step1)
        {
            setNitroState(NosState.Step2, false);
            return;
        }

        setNitroState(NosState.Step1, false);
        // The first stage pulls the car out of a drift; the second leaves the driving state as it
        // is.
        if (IsDrifting)
            SetState(CarState.Run);
    }

    /// <param name="st">The new stage.</param>
    /// <param name="force">Switches the flames of rivals too, which otherwise show none.</param>
    public void setNitroState(NosState st, bool force)
    {
        NosState lastState = nitroState;
        // Listeners that read nitroState during the event still see the old stage. Setting the
        // same stage again raises nothing, but runs its branch below once more.
        if (st != lastState)
            OnNosStateChanged?.Invoke(st);
        nitroState = st;

        if (st == NosState.None)
            EndBurn(lastState, force);
        else if (st == NosState.Step1)
            LightFirstStage(force);
        else
            LightSecondStage(force);
    }

    public void checkNitroAcc()
    {
        (float consume, nitroAcc, currentNitroSpeed) = nitroState switch
        {
            NosState.Step1 => (nitro1Consume, nitro1Acceleration, originNitroAddMaxSpeed),
            NosState.Step2 => (nitro2Consume, nitro2Acceleration, 2 * originNitroAddMaxSpeed),
            _ => (0, 0, 0),
        };
        // A full gauge lasts 10 seconds in the first stage at 10 points a second, and 5 in the
        // second at 20.
        if (nitroAccelerating)
            Burn(consume * Step);
        // Comes after Burn, which may have emptied the gauge and set nitroAcc back to 0.
        UpdateMaxAcceleration();
    }

    public void addNitro(float num, Item.ItemType nitroType, bool tweenUpdate)
    {
        totalNitro = MathF.Min(totalNitro + num, FullNitro);
        Hud?.updateNitroBar(totalNitro, tweenUpdate);
        if (nitroType == Item.ItemType.NitroBlue)
            ShowPickUpFlash(blueNitroEf);
        else if (nitroType == Item.ItemType.NitroYellow)
            ShowPickUpFlash(yellowNitroEf);
    }

    /// <summary>Fills the gauge and puts the car at its top speed.</summary>
    public void goDie()
    {
        totalNitro = FullNitro;
        if (!rigid.IsKinematic)
            SetGroundVelocity(runningForward * topSpeed);
    }

    private void InitNitro()
    {
        originNitroAddMaxSpeed = nitroAddMaxSpeed * KphToSpeed;
        setNitroState(NosState.None, true);
        totalNitro = StartNitro;
        // The player's car uses fullNitroStart up, so the next start has the usual 30 points
        // unless it is set again.
        if (!isAI && XGlobal.fullNitroStart)
            (totalNitro, XGlobal.fullNitroStart) = (FullNitro, false);
        Hud?.updateNitroBar(totalNitro, false);
    }

    private void Burn(float points)
    {
        totalNitro -= points;
        // A gauge at exactly 0 is not spent yet; the next step takes it below, and it is then put
        // back to 0.
        bool isSpent = totalNitro < 0;
        if (isSpent)
        {
            totalNitro = 0;
            setNitroState(NosState.None, false);
            if (!isAI)
                Play(nitroStopSound);
        }
        // The bar is redrawn on the third step, but at once when the gauge runs dry, so that it
        // does not stop short of empty.
        if (++updateUINitroTime < StepsPerGaugeRefresh && !isSpent)
            return;

        updateUINitroTime = 0;
        Hud?.updateNitroBar(totalNitro, false);
    }

    private void LightFirstStage(bool force)
    {
        setAccNitro2Active(false, force);
        setAccNitro1Active(true, force);
        if (!isAI)
            Play(jet1Sound);
    }

    private void LightSecondStage(bool force)
    {
        setAccNitro1Active(false, force);
        setAccNitro2Active(true, force);
        if (isAI)
            return;

        jet1Sound?.Stop();
        Play(jet2Sound);
        Hud?.perfectNitroCount += 1;
        Hud?.resetTip(GameUI.TipType.PerfectNitro, true);
    }

    private void EndBurn(NosState lastState, bool force)
    {
        nitroAcc = 0;
        // Needed here too, because the brake and resetCar end a burn outside checkNitroAcc, and
        // the push must not outlast it.
        UpdateMaxAcceleration();
        // ReadBrake comes here step after step while the brake is held; with no stage burning and
        // no force, that lights no new backfire.
        if (lastState != NosState.None || force)
        {
            drawRunFire(true, force, lastState);
            setAccNitro1Active(false, force);
            setAccNitro2Active(false, force);
        }
        else
            drawRunFire(false, false, NosState.None);

        jet1Sound?.Stop();
        jet2Sound?.Stop();
    }

    private void UpdateMaxAcceleration() => curMaxAcceleration = maxAcceleration + nitroAcc + extraAcceleration;
}
