using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbline.Desktop.Host;

/// <summary>
/// The window library goes on to crash when it cannot make its window, so the warning that it gives first is the last
/// chance to tell the player why and to end the process in good order.
/// </summary>
internal static unsafe class WindowFailures
{
    private const string NoDisplay = "Kerbline needs a display to open its window on, and found none.";
    private const string NoOpenGl = "Kerbline needs OpenGL 3.3, which this display does not offer.";

    private static readonly (string Warning, string Sentence)[] Fatal =
    [
        ("GLFW: Failed to initialize GLFW", NoDisplay),
        ("GLFW: Error: 65542", NoOpenGl), // no OpenGL at all
        ("GLFW: Error: 65543", NoOpenGl), // too old a version
        ("GLFW: Error: 65545", NoOpenGl), // no usable pixel format
        ("GLFW: Failed to initialize Window", NoOpenGl),
    ];

    /// <summary>Also silences the library's other messages.</summary>
    public static void Watch()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (Raylib.IsWindowReady())
            return;

        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        foreach ((string warning, string sentence) in Fatal)
        {
            if (!message.StartsWith(warning, StringComparison.Ordinal))
                continue;
            Console.Error.WriteLine(sentence);
            Environment.Exit(1);
        }
    }
}
