using System.Runtime.ExceptionServices;

namespace Kerbline.Platform.Scenes;

/// <summary>
/// Work too long for one frame, such as packing a file, done on another thread. Its result comes back on the main loop,
/// on a later frame; a failure comes back as a fault there, as if a callback had thrown it.
/// </summary>
public static class BackgroundWork
{
    private static readonly List<Task> InFlight = [];
    private static readonly List<Task> Ahead = [];

    /// <summary>The work must touch nothing that game code may change meanwhile: hand it its own copy of the data.</summary>
    public static void Run<T>(Func<T> work, Action<T> done) =>
        Track(
            InFlight,
            Task.Run(() =>
            {
                try
                {
                    T result = work();
                    GameLoop.Post(() => done(result));
                }
                catch (Exception error)
                {
                    GameLoop.Post(() => ExceptionDispatchInfo.Throw(error));
                }
            })
        );

    /// <summary>
    /// Work done ahead of need, such as a stage to photograph, which the main loop polls for. Nothing waits for it but
    /// a driver that asks to (<see cref="WaitForAllAhead"/>).
    /// </summary>
    /// <remarks>The work must touch nothing that game code may change meanwhile.</remarks>
    public static Task<T> RunAhead<T>(Func<T> work) => Track(Ahead, Task.Run(work));

    /// <summary>
    /// Blocks until all work has handed its result to the main loop. A driver that runs frames faster than real time
    /// calls this between frames, so that a result arrives on the same frame in every run.
    /// </summary>
    /// <returns>False when <paramref name="limit"/> passed first.</returns>
    public static bool WaitForAll(TimeSpan limit) => WaitFor(InFlight, limit);

    /// <summary>
    /// Blocks until all work done ahead has finished. A driver that runs frames faster than real time and wants what
    /// was built ahead to be ready on the same frame in every run calls this between frames.
    /// </summary>
    /// <returns>False when <paramref name="limit"/> passed first.</returns>
    public static bool WaitForAllAhead(TimeSpan limit) => WaitFor(Ahead, limit);

    private static TTask Track<TTask>(List<Task> tasks, TTask task)
        where TTask : Task
    {
        tasks.RemoveAll(done => done.IsCompleted);
        tasks.Add(task);
        return task;
    }

    private static bool WaitFor(List<Task> tasks, TimeSpan limit)
    {
        tasks.RemoveAll(done => done.IsCompleted);
        return tasks.Count == 0 || Task.WaitAll([.. tasks], limit);
    }
}
