using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kerbline.Platform.Scenes;

/// <summary>A field of running state, such as a handle: a clone keeps what its own constructor put there.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>A plain class that belongs to the component holding it, so a clone gets a copy instead of sharing it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ClonedWithOwnerAttribute : Attribute;

/// <summary>
/// Copies a tree with its components, field by field. References into the tree are remapped to the copy, also inside
/// arrays, lists, dictionaries, structs, handlers and their closures; references out of it are kept. Other objects
/// (meshes, materials, records) are shared, except that a read-only field keeps the object its constructor made.
/// </summary>
internal sealed class Cloner
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly Dictionary<Type, bool> OwnedByType = [];

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    public static Node Copy(Node original)
    {
        var cloner = new Cloner();
        Node copy = cloner.CopyTree(original);
        foreach (var (from, to) in cloner._components)
            cloner.CopyFields(from, to);
        return copy;
    }

    private Node CopyTree(Node original)
    {
        var copy = new Node(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copy.SetActive(original.IsActive);
        _copies[original] = copy;

        foreach (Component component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // A component may build its own layout as it is made; the twin leaves that for the copied one.
            twin.Detach();
            twin.Enabled = component.Enabled;
            _copies[component] = copy.Add(twin);
            _components.Add((component, twin));
        }
        return copy.With(original.Children.Select(CopyTree));
    }

    private object CopyFields(object from, object to)
    {
        foreach (FieldInfo field in FieldsOf(from.GetType()))
        {
            object? value = field.GetValue(from);
            if (
                field.IsInitOnly
                && field.GetValue(to) is { } own
                && value is not (null or SceneObject)
                && IsShared(value)
            )
                _copies.TryAdd(value, own);
            else
                field.SetValue(to, Remap(value));
        }
        return to;
    }

    private object? Remap(object? value)
    {
        if (value is null)
            return null;
        if (_copies.TryGetValue(value, out object? known))
            return known;
        if (IsShared(value))
            return value;

        Type type = value.GetType();
        return value switch
        {
            string or Enum => value,
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(RemapHandler)]),
            Array array => _copies[value] = RemapItems((Array)array.Clone()),
            IList => _copies[value] = RemapItems((IList)Activator.CreateInstance(type, value)!),
            IDictionary table => _copies[value] = RemapEntries(table, (IDictionary)Activator.CreateInstance(type)!),
            _ when type.IsPrimitive => value,
            _ => CopyFields(value, _copies[value] = Blank(type)),
        };
    }

    private Delegate RemapHandler(Delegate handler) =>
        handler.Target is not null && Remap(handler.Target) is var target && target != handler.Target
            ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            : handler;

    private IList RemapItems(IList items)
    {
        if (items is Array array && (array.Rank > 1 || array.GetType().GetElementType()!.IsPrimitive))
            return items;

        for (int i = 0; i < items.Count; i++)
            items[i] = Remap(items[i]);
        return items;
    }

    private IDictionary RemapEntries(IDictionary from, IDictionary to)
    {
        foreach (DictionaryEntry entry in from)
            to[Remap(entry.Key)!] = Remap(entry.Value);
        return to;
    }

    private static object Blank(Type type) =>
        type.GetConstructor(OwnFields, []) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(type);

    private static bool IsShared(object value) =>
        value is not (ValueType or string or Delegate or Array) && !IsOwned(value.GetType());

    private static bool IsOwned(Type type)
    {
        if (OwnedByType.TryGetValue(type, out bool known))
            return known;

        Type? generic = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        bool isClosure = type.Name.StartsWith("<>c__DisplayClass", StringComparison.Ordinal);
        return OwnedByType[type] =
            generic == typeof(List<>)
            || generic == typeof(Dictionary<,>)
            || isClosure
            || type.IsDefined(typeof(ClonedWithOwnerAttribute));
    }

    private static FieldInfo[] FieldsOf(Type? type)
    {
        if (type is null || type == typeof(Component))
            return [];
        if (FieldsByType.TryGetValue(type, out FieldInfo[]? known))
            return known;

        IEnumerable<FieldInfo> own = type.GetFields(OwnFields).Where(f => !f.IsDefined(typeof(NotClonedAttribute)));
        return FieldsByType[type] = [.. FieldsOf(type.BaseType), .. own];
    }
}
