using System.Text;

namespace Kerbline.Game.Events;

/// <summary>
/// The recorder of event races: it records the player's run and replays the opponent's. It outlives scenes, so that the
/// opponent's run can be fetched before the race scene exists.
/// </summary>
public sealed partial class PlayerRecord : Component
{
    /// <summary>The least time between two written or two replayed samples.</summary>
    public const float TIME_INTERVAL = 0.005f;

    private static PlayerRecord? _instance;

    private readonly StringBuilder playerRecordData = new(TrackFile.TRACK_DATA_VERIFY_START_FLAG);
    private int _stepsInScene;
    private float lastWriteTime;
    private bool startRecord;
    private bool recordDataEndFlagAdded;

    public static PlayerRecord Instance => _instance.OrNull() ?? Scene.Spawn(nameof(PlayerRecord)).Add<PlayerRecord>();

    /// <summary>Seconds since the scene was loaded. Counting steps keeps it exact however long the game has run.</summary>
    private float curTime => _stepsInScene * Time.PhysicsStep;

    /// <summary>Switches recording and replay together. The opponent's run starts at the moment they go on.</summary>
    public void updateStartState(bool state)
    {
        startRecord = startRestore = state;
        restoreTimeDis = 0;
        Log.Info($"update player record state: {state}, time: {curTime}");
        if (!state || !_opponentRun.TryPeek(out TrackSample first))
            return;

        restoreTimeDis = first.Time - curTime;
        Log.Info(
            $"start restore track data, time: {curTime}, time list[0]: {first.Time}, restoreTimeDis: {restoreTimeDis}"
        );
    }

    /// <summary>
    /// Ends the recording and packs it as a track file. Packing a long run takes longer than a frame, so it is done
    /// off the main loop, and <paramref name="packed"/> gets the file there on a later frame.
    /// </summary>
    public void PackRecording(Action<byte[]> packed)
    {
        if (!recordDataEndFlagAdded)
            playerRecordData.Append(TrackFile.TRACK_DATA_VERIFY_END_FLAG);
        recordDataEndFlagAdded = true;

        // The text is taken now: the next race starts a new recording in the same builder.
        string text = playerRecordData.ToString();
        BackgroundWork.Run(
            () => TrackFile.Pack(text),
            file =>
            {
                Log.Info("compresse data success");
                packed(file);
            }
        );
    }

    protected override void OnCreate()
    {
        if (_instance.OrNull() is not null)
        {
            Node.DestroyNow();
            return;
        }
        _instance = this;
        Scene.Keep(Node);
        Scene.Loaded += RestartClock;
    }

    protected override void OnDestroy() => Scene.Loaded -= RestartClock;

    protected override void OnPhysicsStep()
    {
        _stepsInScene++;
        // The switches stay on after an event race, but a career race that follows has no use for a recording.
        if (!XGlobal.eventRacing || RaceScene.instance is not { playerCarEngine: not null } race)
            return;

        Replay();
        Record(race);
    }

    private void RestartClock(string scene) => _stepsInScene = 0;

    private void ResetRecording()
    {
        playerRecordData.Clear().Append(TrackFile.TRACK_DATA_VERIFY_START_FLAG);
        (lastWriteTime, recordDataEndFlagAdded) = (0, false);
    }

    private void Record(RaceScene race)
    {
        if (!startRecord || GameUI.levelComplete || recordDataEndFlagAdded || curTime - lastWriteTime <= TIME_INTERVAL)
            return;

        lastWriteTime = curTime;
        XCarController car = race.playerCarEngine;
        TrackFile.Append(
            playerRecordData,
            new TrackSample(
                curTime,
                car.carBody.Position,
                car.carBody.EulerAngles,
                car.isBraking,
                car.nitroState,
                race.getPlayerCarNodeCount(),
                race.getPlayerCarTargetNodeDis10()
            )
        );
    }
}
