using System.Diagnostics;

namespace Ironshift.EndToEnd.Tests;

/// <summary>
/// The X display one window test draws on: an Xvfb server of its own, so tests run side by side without one
/// window covering another's clicks; without Xvfb, the desktop's display, taken by one test at a time.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private static readonly SemaphoreSlim _desktopTurn = new(1, 1);
    private static readonly TimeSpan _startLimit = TimeSpan.FromSeconds(20);

    private readonly Process? _server;

    private XDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    public static bool XvfbInstalled => Executables.Find("Xvfb") is not null;

    private static string? DesktopDisplay => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : null;

    /// <summary>Why no window test can run here, or null when one can.</summary>
    public static string? WhyNone =>
        !OperatingSystem.IsLinux() || XvfbInstalled || DesktopDisplay is not null ? null
        : "No display: Xvfb is not installed and DISPLAY is not set. Install xvfb, or run the window tests on a desktop.";

    /// <summary>Starts a display of its own, or waits for the desktop's turn.</summary>
    public static XDisplay Open()
    {
        if (!OperatingSystem.IsLinux() || !XvfbInstalled)
        {
            _desktopTurn.Wait();
            return new XDisplay(DesktopDisplay ?? "", server: null);
        }
        for (var attempt = 0; attempt < 10; attempt++)
        {
            // Numbers far above the desktop's and xvfb-run's (99 up) keep clear of displays other programs open.
            var number = Random.Shared.Next(1000, 30000);
            if (!File.Exists($"/tmp/.X{number}-lock") && StartXvfb(number) is { } server)
                return new XDisplay($":{number}", server);
        }
        throw new InvalidOperationException("No Xvfb display could be started.");
    }

    private static Process? StartXvfb(int number)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Without -noreset the server resets when its first client leaves, and a window opening just then fails.
        foreach (var argument in new[] { $":{number}", "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(argument);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Xvfb writes the display number to standard output once it takes connections; it ends at once when it cannot.
        var ready = server.StandardOutput.ReadLineAsync();
        var answered = Task.WhenAny(ready, Task.Delay(_startLimit)).GetAwaiter().GetResult() == ready;
        if (answered && ready.GetAwaiter().GetResult() is { Length: > 0 })
            return server;
        Stop(server);
        return null;
    }

    /// <summary>Ends Xvfb politely, so it removes its lock and socket, and forcibly if it will not go.</summary>
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            using (var term = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                term.WaitForExit();
            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
                server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    public void Dispose()
    {
        if (_server is null)
        {
            _desktopTurn.Release();
            return;
        }
        Stop(_server);
    }
}
