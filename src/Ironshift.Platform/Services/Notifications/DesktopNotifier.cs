/*
 * Looks for notify-send in the PATH folders once, when the object is made, and starts it for each
 * notification. TryShow returns false when the program was not found or will not start, and
 * LocalNotifications then queues an in-game toast instead.
 */
using System.Diagnostics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Services.Notifications;

/// <summary>Shows notifications through the desktop's notify-send, given as arguments, never through a shell.</summary>
public sealed class DesktopNotifier : INotifier
{
    private readonly string? _program = FindOnPath("notify-send");

    public bool TryShow(string title, string text)
    {
        if (_program is null)
            return false;
        try
        {
            var start = new ProcessStartInfo(_program) { UseShellExecute = false };
            start.ArgumentList.Add("--app-name=" + GameHost.ProductName);
            // Ends the options, so a title or text that begins with a dash is still taken as text.
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(title);
            start.ArgumentList.Add(text);
            using var process = Process.Start(start);
            // True means only that the program started; its exit is not awaited, which keeps the
            // frame from stalling.
            return process is not null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The desktop could not show a notification: {error.Message}");
            return false;
        }
    }

    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
    }
}
