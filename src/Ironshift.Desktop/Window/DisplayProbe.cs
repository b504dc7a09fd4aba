using System.Runtime.InteropServices;

namespace Ironshift.Desktop.Window;

/// <summary>
/// Finds out whether a window can be opened before asking raylib, which crashes the process when it cannot.
/// </summary>
public static class DisplayProbe
{
    private static readonly Lock _gate = new();

    // The first connection that worked is kept open until the process ends: an X server with no other client (Xvfb
    // under a test or a bench) resets when the last one leaves, and a second window opened during that reset cannot
    // connect, which raylib does not survive.
    private static nint _held;

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "no OpenGL driver (libGL.so.1) is installed";
        NativeLibrary.Free(gl);
        return CanOpenX11() ? null : $"cannot connect to the X display '{display}'";
    }

    private static unsafe bool CanOpenX11()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return false;
        var keep = false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return false;
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (connection == 0)
                return false;
            lock (_gate)
            {
                keep = _held == 0;
                if (keep)
                    _held = connection;
            }
            if (!keep)
                ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            // A held connection needs its library loaded.
            if (!keep)
                NativeLibrary.Free(x11);
        }
    }
}
