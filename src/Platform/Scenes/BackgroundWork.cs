using System.Runtime.ExceptionServices;

namespace Kerbline.Platform.Scenes;

/// <summary>
/// Work too long for one frame, such as packing a file, done on another thread. Its result comes back on the main loop,
/// on a later frame; a failure comes back as a fault there, as if a callback had thrown it.
/// </summary>
public static class BackgroundWork
{
    private static readonly List<Task> InFlight = [];

    /// <summary>The work must touch nothing that game code may change meanwhile: hand it its own copy of the data.</summary>
    public static void Run<T>(Func<T> work, Action<T> done)
    {
        InFlight.RemoveAll(task => task.IsCompleted);
        InFlight.Add(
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
    }

    /// <summary>
    /// Blocks until all work has handed its result to the main loop. A driver that runs frames faster than real time
    /// calls this between frames, so that a result arrives on the same frame in every run.
    /// </summary>
    /// <returns>False when <paramref name="limit"/> passed first.</returns>
    public static bool WaitForAll(TimeSpan limit)
    {
        InFlight.RemoveAll(task => task.IsCompleted);
        return InFlight.Count == 0 || Task.WaitAll([.. InFlight], limit);
    }
}
