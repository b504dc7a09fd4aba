using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ironshift.Platform.Core;
using Raylib_cs;

namespace Ironshift.Desktop.Window;

/// <summary>Sends raylib's own log lines to the game's log: the GPU and driver lines at info, the chatter at debug.</summary>
internal static class RaylibLog
{
    public static unsafe void Install() => Raylib.SetTraceLogCallback(&Write);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Write(int level, sbyte* text, sbyte* args)
    {
        var message = "raylib: " + Logging.GetLogMessage((nint)text, (nint)args);
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Error or TraceLogLevel.Fatal:
                Log.Error(message);
                break;
            case TraceLogLevel.Warning:
                Log.Warning(message);
                break;
            case TraceLogLevel.Info when IsAboutTheDevice(message):
                Log.Info(message);
                break;
            default:
                Log.Debug(message);
                break;
        }
    }

    // The driver's name and versions, and the display, are what a bug report needs; the rest is noise.
    private static bool IsAboutTheDevice(string message) =>
        message.StartsWith("raylib: GL: OpenGL device", StringComparison.Ordinal)
        || (message.StartsWith("raylib:     > ", StringComparison.Ordinal) && !message.Contains("loaded (", StringComparison.Ordinal))
        || message.StartsWith("raylib: DISPLAY: ", StringComparison.Ordinal);
}
