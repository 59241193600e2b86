using System.Runtime.InteropServices;

namespace Kerbline.Platform.Rendering;

/// <summary>A component that cameras can see.</summary>
public abstract class Visual : Component
{
    static readonly List<Visual> shown = [];
    int slot;

    /// <summary>Every visual that is enabled on an active node of the scene, in no order.</summary>
    public static ReadOnlySpan<Visual> Shown => CollectionsMarshal.AsSpan(shown);

    /// <summary>Beyond this many metres from the camera it is left out.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    protected override void OnEnable()
    {
        slot = shown.Count;
        shown.Add(this);
    }

    protected override void OnDisable()
    {
        if (slot >= shown.Count || shown[slot] != this)
            return;
        shown[slot] = shown[^1];
        shown[slot].slot = slot;
        shown.RemoveAt(shown.Count - 1);
    }
}
