using System.Runtime.InteropServices;

namespace Kerbline.Platform.Rendering;

/// <summary>A component that cameras can see.</summary>
public abstract class Visual : Component
{
    private static readonly List<Visual> Running = [];
    private int _slot;

    /// <summary>Every visual that is enabled on an active node of the scene, in no order.</summary>
    public static ReadOnlySpan<Visual> Shown => CollectionsMarshal.AsSpan(Running);

    /// <summary>Beyond this many metres from the camera it is left out.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    protected override void OnEnable()
    {
        _slot = Running.Count;
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        if (_slot >= Running.Count || Running[_slot] != this)
            return;
        Running[_slot] = Running[^1];
        Running[_slot]._slot = _slot;
        Running.RemoveAt(Running.Count - 1);
    }
}
