/*
 * Records lifecycle callbacks as words such as "a.start" in one static list shared by all probes,
 * so a test can compare the order across several nodes as a single string.
 */
namespace Kerbline.Tests.Platform;

/// <summary>Writes down the callbacks it gets.</summary>
internal sealed class Probe : Component
{
    private static readonly List<string> Calls = [];

    public Action? EachFrame { get; set; }

    /// <summary>The callbacks since the last reading.</summary>
    public static string Take()
    {
        string calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    public static void Note(string call) => Calls.Add(call);

    protected override void OnCreate() => Note($"{Name}.create");

    protected override void OnStart() => Note($"{Name}.start");

    protected override void OnPhysicsStep() => Note($"{Name}.step");

    protected override void OnFrame()
    {
        // Runs before the note, so a callback that throws leaves no frame entry behind.
        EachFrame?.Invoke();
        Note($"{Name}.frame");
    }

    protected override void OnLateFrame() => Note($"{Name}.late");

    protected override void OnDestroy() => Note($"{Name}.destroy");
}
