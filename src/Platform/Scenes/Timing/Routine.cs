/*
 * Runs an iterator of waits one step at a time. The constructor takes the first step at once if
 * the owner is live, and ResumeAll drives later ones through the shared Running list. Stopping
 * only marks a routine; ResumeAll sweeps it from the list afterwards.
 */
namespace Kerbline.Platform.Scenes;

/// <summary>Steps with waits between them, owned by a component. It dies when that component's node is deactivated.</summary>
public sealed class Routine
{
    private static readonly List<Routine> Running = [];

    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly int _ownerEpoch;
    private int _waitingSinceFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        (_owner, _steps, _ownerEpoch) = (owner, steps, owner.RoutineEpoch);
        IsRunning = owner.IsAlive && owner.Node.IsLive;
        if (!IsRunning)
            return;

        Running.Add(this);
        if (!Log.Guard(this, static routine => routine.Step()))
            Stop();
    }

    public bool IsRunning
    {
        // Reads false without a call to Stop once the owner's epoch differs from the one noted at
        // the start.
        get => field && _owner.RoutineEpoch == _ownerEpoch;
        private set;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Resumes the routines that are due, in the order they were started.</summary>
    internal static void ResumeAll()
    {
        // The count is fixed first, so a routine started during this pass is appended past it and
        // waits for a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Routine routine = Running[i];
            if (routine.IsRunning && !Log.Guard(routine, static r => r.StepIfDue()))
                routine.Stop();
        }
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    private void StepIfDue()
    {
        Wait wait = _steps.Current;
        if (wait.IsForPhysicsStep != Time.InPhysicsStep)
            return;
        // A physics wait skips the frame check, so it can go on several times in one frame.
        if (wait.IsForPhysicsStep || (Time.FrameCount > _waitingSinceFrame && wait.IsOver))
            Step();
    }

    private void Step()
    {
        _waitingSinceFrame = Time.FrameCount;
        if (!_steps.MoveNext())
            Stop();
    }
}
