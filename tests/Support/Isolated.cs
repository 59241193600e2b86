using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Kerbline.Tests.Support;

/// <summary>
/// Runs a lambda against its own copy of all Kerbline assemblies, so it finds every static as a new process would and
/// tests can run side by side. The lambda may read and assign captured variables of framework types (numbers, texts,
/// lists of them) and of our enumerations. Any fault that reaches the log fails the test.
/// </summary>
public static class Isolated
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly List<LogEntry> Faults = [];

    public static void Run(Action test) => Run(Invoke, test);

    /// <summary>Hands a test, and what else it needs, to a static method that runs it in isolation.</summary>
    public static void Run(Delegate host, params object?[] arguments)
    {
        var context = new FreshContext();
        try
        {
            object?[] inside = [.. arguments.Select(context.Import)];
            var watched = (Delegate)context.Import(new Action<Delegate, object?[]>(Watched))!;
            watched.DynamicInvoke(context.Import(host), inside);
            context.ExportCapturedVariables();
        }
        catch (TargetInvocationException wrapped)
        {
            ExceptionDispatchInfo.Throw(Unwrap(wrapped));
        }
    }

    /// <summary>The messages of the faults logged so far, which then no longer fail the test.</summary>
    public static List<string> TakeFaults()
    {
        List<string> messages = [.. Faults.Select(fault => fault.Message)];
        Faults.Clear();
        return messages;
    }

    private static void Invoke(Action test) => test();

    private static void Watched(Delegate host, object?[] arguments)
    {
        Log.Written += entry =>
        {
            if (entry.Kind == LogKind.Fault)
                Faults.Add(entry);
        };
        try
        {
            host.DynamicInvoke(arguments);
        }
        catch (TargetInvocationException) when (Faults.Count > 0)
        {
            // The fault came first, and most likely is why the test went on to fail.
        }
        if (Faults.Count > 0)
            Assert.Fail(string.Join("\n\n", Faults.Take(3).Select(fault => $"{fault.Message}\n{fault.StackTrace}")));
    }

    private static Exception Unwrap(Exception error) =>
        error is TargetInvocationException { InnerException: { } inner } ? Unwrap(inner) : error;

    // Never unloaded. In a context that can be, a game's tests take two to three times as long. And for one to come
    // loose, the context would have to forget what it imported, load its own copy of the assertion library (which
    // caches its comparers by type for the whole process) and give the save file's serialiser options a resolver of
    // their own (equal options share one cache of types, whichever context made them); the window's and the sound
    // library's native callbacks into the context would outlive it. Memory stays bounded because ./test gives each
    // process only a few classes.
    private sealed class FreshContext : AssemblyLoadContext
    {
        private readonly Dictionary<object, object> _imported = new(ReferenceEqualityComparer.Instance);

        /// <summary>The counterpart of a value among this context's types.</summary>
        public object? Import(object? value)
        {
            if (value is null)
                return null;
            if (value is Delegate lambda && IsOurs(lambda.Method.Module.Assembly.GetName()))
                return Delegate.CreateDelegate(Import(lambda.GetType()), Import(lambda.Target), Import(lambda.Method));

            Type type = Import(value.GetType());
            if (type == value.GetType())
                return value;
            if (type.IsEnum)
                return Enum.ToObject(type, value);
            if (_imported.TryGetValue(value, out object? known))
                return known;

            object twin = _imported[value] = RuntimeHelpers.GetUninitializedObject(type);
            foreach (FieldInfo field in value.GetType().GetFields(Fields))
                type.GetField(field.Name, Fields)!.SetValue(twin, Import(field.GetValue(value)));
            return twin;
        }

        public void ExportCapturedVariables()
        {
            foreach (var (outside, inside) in _imported)
            {
                foreach (FieldInfo field in outside.GetType().GetFields(Fields))
                {
                    if (Import(field.FieldType) == field.FieldType && !field.FieldType.IsAssignableTo(typeof(Delegate)))
                        field.SetValue(outside, inside.GetType().GetField(field.Name, Fields)!.GetValue(inside));
                }
            }
        }

        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

        private static bool IsOurs(AssemblyName name) => name.Name!.StartsWith("Kerbline", StringComparison.Ordinal);

        private Type Import(Type type) =>
            Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, typeResolver: null, throwOnError: true)!;

        private MethodInfo Import(MethodInfo method) =>
            (MethodInfo)Import(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;
    }
}
