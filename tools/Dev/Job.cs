using System.Diagnostics;

namespace Kerbline.Dev;

/// <summary>A piece of work that has a process, and so a fresh game, to itself: a set of shots or a benchmark.</summary>
public abstract class Job
{
    public const float FrameTime = 1f / 60;

    private const string EmptyScene = "Empty";

    private GameWindow? _window;
    private GameSession? _session;

    /// <summary>The class's name without its last word, in lower case: CarShots is "car".</summary>
    public string Name => GetType().Name[..GetType().Name.AsSpan().LastIndexOfAnyInRange('A', 'Z')].ToLowerInvariant();

    internal (int Width, int Height) WindowSize { get; set; } = (1280, 720);

    /// <summary>An empty folder that is deleted afterwards.</summary>
    protected string Folder { get; private set; } = "";

    /// <summary>False for a job that starts the game itself; otherwise the content is installed, with no scene loaded.</summary>
    protected virtual bool WantsSession => true;

    /// <summary>Opened when first asked for.</summary>
    protected GameWindow Window => _window ??= GameWindow.Open(WindowSize.Width, WindowSize.Height, paced: false);

    protected GameSession Session => _session ?? throw new InvalidOperationException($"{Name} asked for no session.");

    /// <summary>Whether a filter that names no job asks for something of this one, which is then run.</summary>
    protected internal virtual bool Serves(string filter) => true;

    /// <summary>Lets go of whatever the job has started itself.</summary>
    protected virtual void Finish() { }

    /// <summary>Runs frames without drawing them.</summary>
    protected static void RunFor(float seconds)
    {
        for (int frames = Math.Max(1, Scalar.Round(seconds / FrameTime)); frames > 0; frames--)
            GameLoop.Frame(FrameTime);
    }

    /// <summary>Leaves nothing in the scene but what is kept across scenes.</summary>
    protected static void ClearScene()
    {
        Scene.Register(EmptyScene, (Node _) => { });
        Scene.Load(EmptyScene);
        Atmosphere.Current = new();
    }

    /// <summary>
    /// Runs the job that a filter such as "car" or "car/rear" names, here. With any other filter, each job of the kind
    /// that it serves is run in a process of its own, as <paramref name="command"/> with the filter narrowed to it.
    /// </summary>
    /// <exception cref="UsageException">The filter serves no job, or nothing of the job it names.</exception>
    internal static bool RunAll<T>(string filter, string[] command, string[] options, Action<T, string> work)
        where T : Job
    {
        List<T> jobs =
        [
            .. typeof(T)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
                .Select(Activator.CreateInstance)
                .OfType<T>()
                .OrderBy(job => job.Name),
        ];
        string[] parts = filter.Split('/', 2);
        if (jobs.Find(job => job.Name == parts[0]) is not { } named)
        {
            List<T> served = jobs.FindAll(job => job.Serves(filter));
            if (served is [])
                throw new UsageException($"Nothing of \"./dev {command[0]}\" matches \"{filter}\".");
            return served.Count(job => !RunApart([.. command, $"{job.Name}/{filter}", .. options])) == 0;
        }
        string part = parts.ElementAtOrDefault(1) ?? "";
        if (!named.Serves(part))
            throw new UsageException($"Nothing of \"./dev {command[0]} {named.Name}\" matches \"{part}\".");

        named.Within(() => work(named, part));
        return true;
    }

    internal static bool RunApart(string[] arguments)
    {
        using var process = Process.Start("dotnet", [typeof(Job).Assembly.Location, .. arguments]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private void Within(Action work)
    {
        using var folder = new TempFolder();
        Folder = folder.Path;
        try
        {
            _session = WantsSession ? new GameSession(Folder) : null;
            work();
        }
        finally
        {
            Finish();
            _session?.Dispose();
            _window?.Dispose();
        }
    }
}
