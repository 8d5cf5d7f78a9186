using System.Runtime.InteropServices;
using System.Text;

namespace PuzzleBox.Engine.Raylib.Rendering;

/// <summary>
/// GL functions raylib does not wrap, taken from the window's GL context once it is open: the address raylib's own
/// loader found (its native library exports the variables that hold them, as <c>glad_glFlush</c> and the like),
/// else the platform's GL loader. A function found nowhere is 0, and its caller does without it.
/// </summary>
internal static unsafe class GlEntryPoints
{
    public static nint Find(string name)
    {
        var found = FromRaylib(name);
        return found != 0 ? found : FromPlatform(name);
    }

    private static nint FromRaylib(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, "glad_" + name, out var variable))
            return 0;
        return *(nint*)variable;
    }

    private static nint FromPlatform(string name)
    {
        var (library, loader) = OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        if (!NativeLibrary.TryLoad(library, out var gl))
            return 0;
        if (NativeLibrary.TryGetExport(gl, name, out var direct))
            return direct;
        if (loader is null || !NativeLibrary.TryGetExport(gl, loader, out var get))
            return 0;
        var ascii = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = ascii)
            return ((delegate* unmanaged<byte*, nint>)get)(text);
    }
}
