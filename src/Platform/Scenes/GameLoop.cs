using System.Collections.Concurrent;

namespace Kerbline.Platform.Scenes;

/// <summary>One frame of the game, short of drawing it. The window, a test or a tool calls this as it sees fit.</summary>
public static class GameLoop
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    public static bool InFrame { get; private set; }
    public static bool IsPaused { get; private set; }

    /// <summary>The game has asked its host to close.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Frame(float realSeconds)
    {
        InFrame = true;
        Time.BeginFrame(realSeconds);
        Scene.AdvanceLoading();
        RunPosted();

        Callbacks.StartNewcomers();
        while (Time.NextPhysicsStep())
        {
            PhysicsWorld.BeginStep();
            Callbacks.Call(Callbacks.PhysicsStep);
            PhysicsWorld.Simulate(Time.PhysicsStep);
            Routine.ResumeAll();
        }
        PhysicsWorld.ShowBetweenSteps(Time.StepBlend);

        InputFeed.Deliver(Time.RealDelta);
        Gui.RouteInput();
        Callbacks.Call(Callbacks.Frame);
        Routine.ResumeAll();
        Tween.AdvanceAll();
        Callbacks.Call(Callbacks.LateFrame);
        SceneObject.DestroyDoomed();
        Gui.Arrange();
        InFrame = false;
    }

    /// <summary>Runs an action on the main loop at the start of a later frame, in order. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Tells the components that the window was minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Broadcast(component => component.OnPause(paused));
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Tells the components that the game is closing.</summary>
    public static void Quit() => Broadcast(component => component.OnQuit());

    private static void RunPosted()
    {
        for (int due = Posted.Count; due > 0 && Posted.TryDequeue(out Action? action); due--)
            Log.Guard(action);
    }

    private static void Broadcast(Action<Component> callback)
    {
        foreach (Component component in Scene.FindAll<Component>())
        {
            if (component.IsAlive)
                Log.Guard(component, callback);
        }
    }
}
