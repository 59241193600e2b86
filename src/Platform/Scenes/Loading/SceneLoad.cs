namespace Kerbline.Platform.Scenes;

/// <summary>A scene that is being built.</summary>
public sealed class SceneLoad
{
    private readonly IEnumerator<float> _steps;

    internal SceneLoad(string name, SceneBuilder build)
    {
        (Name, Root) = (name, new Node(name));
        _steps = build(Root).GetEnumerator();
    }

    public string Name { get; }

    /// <summary>The share that is built, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>While set, the scene does not replace the running one even when it is built.</summary>
    public bool Hold { get; set; }

    public bool IsBuilt { get; private set; }

    /// <summary>The scene has replaced the one before.</summary>
    public bool IsDone { get; internal set; }

    internal Node Root { get; }
    internal bool InOneGo { get; set; }

    internal void Advance()
    {
        do
        {
            IsBuilt = IsBuilt || !_steps.MoveNext();
            Progress = IsBuilt ? 1 : Scalar.Clamp01(_steps.Current);
        } while (InOneGo && !IsBuilt);
    }
}
