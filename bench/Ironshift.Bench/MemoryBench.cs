using System.Diagnostics;
using System.Globalization;
using Ironshift.Desktop.Window;
using Ironshift.Game.Content;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Raylib_cs;

namespace Ironshift.Bench;

/// <summary>
/// Memory of a career mission in the window against a bare raylib window's, in one process: the bare window first,
/// since the peak only grows. Run it on its own for figures that mean anything.
/// </summary>
public static class MemoryBench
{
    private const int Frames = 600;

    public static void Run(TextWriter output)
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason)
        {
            output.WriteLine($"memory: skipped: no display ({reason})");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        for (var i = 0; i < 60; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
        }
        var bare = PeakMiB();
        Raylib.CloseWindow();

        BenchWindow.Run("memory", output, host =>
        {
            MissionChoices.Apply(host, Modes.Career, 3, 0);
            host.Scenes.LoadImmediately(GameScenes.GamePlay);
            host.RunFrame(1f / 60f);
            GameManager.instance!.Landing_Instrction_off();
            for (var i = 0; i < Frames; i++)
                host.RunFrame(1f / 60f);
            GC.Collect();
            var managed = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"memory: career level 3 after {Frames} frames: peak {PeakMiB():F0} MiB (a bare raylib window {bare:F0} MiB), managed heap {managed:F0} MiB"));
        });
    }

    private static double PeakMiB()
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return process.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
