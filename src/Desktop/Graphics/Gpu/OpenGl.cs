/*
 * Gives the renderer one shared GL object, made on first use, whose functions are looked up by
 * name in the system's OpenGL library. IsSoftware asks that object which renderer is running, so
 * it needs a current context.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Kerbline.Desktop.Graphics;

/// <summary>The window's OpenGL context, for what the window library has no calls for (shadow samplers, large meshes).</summary>
internal static unsafe class OpenGl
{
    public static GL Gl => field ??= GL.GetApi(FunctionFinder());

    /// <summary>The processor is drawing in place of a graphics card.</summary>
    public static bool IsSoftware =>
        Gl.GetStringS(GLEnum.Renderer) is var name
        && (name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software"));

    public static void Switch(GLEnum capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    private static Func<string, nint> FunctionFinder()
    {
        (string library, string? finder) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        nint handle = NativeLibrary.Load(library);
        return name =>
        {
            // Exports come first because wglGetProcAddress finds no OpenGL 1.1 functions, which
            // opengl32.dll exports itself. Without a finder, as on macOS, a missing name gives
            // address zero.
            if (NativeLibrary.TryGetExport(handle, name, out nint address) || finder is null)
                return address;

            var find = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(handle, finder);
            // The finder reads a C string, hence the closing zero byte and the pinned array.
            fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
                return find(text);
        };
    }
}
