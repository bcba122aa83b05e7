using System.Runtime.InteropServices;

namespace Cascade.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library crashes the process, rather than
/// failing, when it cannot reach an X display, so we try the connection ourselves first.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened; otherwise why not.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return $"the X display {display} cannot be reached";
            // Without OpenGL on the display (no GLX, no GL library) the window library fails half-way and the
            // next drawing call crashes the process.
            bool glx = XQueryExtension(connection, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(connection);
            if (!glx) return $"the X display {display} has no OpenGL (GLX) support";
            if (!CanLoadAny("libGLX.so.0", "libGL.so.1", "libGL.so"))
                return "no OpenGL library (libGL.so.1) is installed";
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    private static bool CanLoadAny(params string[] names)
    {
        foreach (var name in names)
        {
            if (!NativeLibrary.TryLoad(name, out var handle)) continue;
            NativeLibrary.Free(handle);
            return true;
        }
        return false;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
