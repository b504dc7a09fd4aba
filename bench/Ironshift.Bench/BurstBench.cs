/*
 * Times a single call of the robot's Damage, and the frame after it, against rings of 1, 5, 10 and
 * 20 enemies. For each crowd Run calls Measure seven times, keeps the first round apart and prints
 * the spread of the other six. Every Measure builds and disposes its own host, while all rounds
 * share one temporary data folder that is deleted at the end even when a round throws. The load
 * average comes from /proc, so the bench needs Linux.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ironshift.Game.Content;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Mission;
using Ironshift.Game.Player;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Storage;

namespace Ironshift.Bench;

/// <summary>
/// What one area blow costs when it lands on a crowd: in last robot standing's busiest level, N of its machines and
/// brutes stood in a ring round the robot, then the blow, timed alone and with the frame after it (the removals,
/// the effects' first frame). A fresh level per round; the first round pays the first-use compiling and is shown apart.
/// </summary>
public static class BurstBench
{
    private const int Rounds = 7;
    private const float Ring = 6f;
    private static readonly int[] _crowds = [1, 5, 10, 20];

    public static void Run(TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("ironshift-bursts-").FullName;
        try
        {
            var folders = DataFolders.Resolve(folder);
            folders.EnsureCreated();
            output.WriteLine($"bursts: load average {File.ReadAllText("/proc/loadavg").Trim()}");
            foreach (var crowd in _crowds)
            {
                // ToList runs the rounds once, here; left lazy, each figure below would measure
                // them all again.
                var runs = Enumerable.Range(0, Rounds).Select(_ => Measure(folders, crowd)).ToList();
                var warm = runs.Skip(1).ToList();
                string Figures(Func<Burst, double> ms) =>
                    string.Create(CultureInfo.InvariantCulture, $"{warm.Min(ms):F2} / {Median(warm.Select(ms)):F2} / {warm.Max(ms):F2}");
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"bursts: {crowd} in reach, {Median(warm.Select(static b => (double)b.Kills)):F0} killed: blow ms {Figures(static b => b.BlowMs)}, blow and next frame {Figures(static b => b.BlowMs + b.NextMs)} (min / median / max), bytes {Median(warm.Select(static b => (double)b.Bytes)):F0}; first round blow {runs[0].BlowMs:F2}, next frame {runs[0].NextMs:F2}"));
            }
            output.WriteLine($"bursts: load average {File.ReadAllText("/proc/loadavg").Trim()}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Bytes covers the blow alone, while Kills is counted after the next frame has run.
    /// </summary>
    private sealed record Burst(double BlowMs, double NextMs, long Bytes, int Kills);

    private static Burst Measure(DataFolders folders, int crowd)
    {
        using var host = new HeadlessHost(new HostOptions { Folders = folders, Seed = 1, CommitsInBackground = true, CollectAfterSceneLoad = true });
        GameScenes.Register(host.Scenes);
        MissionChoices.Apply(host, Modes.LastRobotStanding, BudgetMission.BusiestLevel(Modes.LastRobotStanding), 0);
        host.Scenes.LoadImmediately(GameScenes.GamePlay);
        host.Step(2);
        var mission = GameManager.instance!;
        mission.Landing_Instrction_off();
        host.Step(30);
        var scene = host.Scenes.Active!;
        var robot = scene.FindComponents<CustomCharacterController>().First(c => c.Object.ActiveInHierarchy);
        var centre = robot.Transform.Position;
        // Levels count from 1 and children from 0, so level 5 is child 4.
        var level = mission.levelsLMS!.GetChild(BudgetMission.BusiestLevel(Modes.LastRobotStanding) - 1).GetComponent<PlacedMachines>()!;
        var enemies = level.Machines.Where(static m => m.ActiveInHierarchy).Take(crowd).ToList();
        for (var i = 0; i < enemies.Count; i++)
        {
            // Divides by the enemies found, which can be fewer than asked for, so the ring is
            // always evenly filled: five of them stand 72 degrees apart, the first on the positive
            // X side of the robot.
            var angle = MathF.Tau * i / enemies.Count;
            enemies[i].Transform.Position = centre + new Vector3(MathF.Cos(angle) * Ring, 0.5f, MathF.Sin(angle) * Ring);
        }
        // Lets the host step with the enemies in their new places before the blow is struck.
        host.Step(2);
        mission.playerHealth = float.MaxValue;
        // Clears the garbage of loading the level, so a collection is less likely to fall inside
        // the timed part.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Counts only what this thread allocates; work handed to other threads does not show in
        // the figure.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        robot.Damage();
        var blow = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Read before the next step, so that frame's allocations stay out of the blow's count.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        start = Stopwatch.GetTimestamp();
        host.Step(1);
        var next = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new Burst(blow, next, allocated, enemies.Count(e => e.IsRemoved || !e.ActiveInHierarchy));
    }

    /// <summary>
    /// Takes the upper middle of an even count: of the six warm rounds, the fourth smallest. An
    /// empty sequence throws.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
