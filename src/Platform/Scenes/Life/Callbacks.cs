using System.Reflection;

namespace Kerbline.Platform.Scenes;

/// <summary>The components that want one of the recurring callbacks, in the order they began to run.</summary>
internal sealed class Callbacks(string methodName, Action<Component> invoke)
{
    public static readonly Callbacks PhysicsStep = new(nameof(Component.OnPhysicsStep), static c => c.OnPhysicsStep());
    public static readonly Callbacks Frame = new(nameof(Component.OnFrame), static c => c.OnFrame());
    public static readonly Callbacks LateFrame = new(nameof(Component.OnLateFrame), static c => c.OnLateFrame());

    private static readonly Callbacks[] Kinds = [PhysicsStep, Frame, LateFrame];
    private static readonly Queue<Component> Newcomers = [];

    private readonly Dictionary<Type, bool> _overridden = [];
    private readonly HashSet<Component> _listed = [];
    private readonly List<Component> _components = [];

    /// <summary>A component has begun to run. It joins in before the next round of callbacks.</summary>
    public static void Enlist(Component component) => Newcomers.Enqueue(component);

    public static void StartNewcomers()
    {
        while (Newcomers.TryDequeue(out Component? component))
        {
            if (!component.IsRunning || component.IsDoomed || component.Node.IsDoomed)
                continue;

            component.StartOnce();
            foreach (Callbacks kind in Kinds)
                kind.Add(component);
        }
    }

    public static void Call(Callbacks kind)
    {
        StartNewcomers();
        kind.CallRunning();
    }

    private void Add(Component component)
    {
        if (IsOverriddenBy(component.GetType()) && _listed.Add(component))
            _components.Add(component);
    }

    // Those that stopped running are dropped on the way, so nobody ever has to be removed in mid-round.
    private void CallRunning()
    {
        int kept = 0;
        for (int i = 0; i < _components.Count; i++)
        {
            Component component = _components[i];
            if (!component.IsRunning)
            {
                _listed.Remove(component);
                continue;
            }
            _components[kept++] = component;
            Log.Guard(component, invoke);
        }
        _components.RemoveRange(kept, _components.Count - kept);
    }

    private bool IsOverriddenBy(Type type)
    {
        if (_overridden.TryGetValue(type, out bool known))
            return known;

        MethodInfo? method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, []);
        return _overridden[type] = method?.DeclaringType != typeof(Component);
    }
}
