namespace Kerbline.Platform.Scenes;

/// <summary>A node or a component: something that can be destroyed, and reads as absent from then on.</summary>
public abstract class SceneObject
{
    private static readonly Queue<SceneObject> Doomed = [];

    private protected SceneObject() { }

    public bool IsAlive { get; private protected set; } = true;

    /// <summary><see cref="Destroy"/> was called, so this will not see the next frame.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        IsDoomed = true;
        Doomed.Enqueue(this);
    }

    public void DestroyNow()
    {
        IsDoomed = true;
        if (IsAlive)
            TearDown();
    }

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out SceneObject? doomed))
            doomed.DestroyNow();
    }

    private protected abstract void TearDown();
}

/// <summary>Lets a reference to something destroyed read as absent.</summary>
public static class SceneObjects
{
    /// <summary>Null for what has been destroyed.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : SceneObject => thing is { IsAlive: true } ? thing : null;
}
