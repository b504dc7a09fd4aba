/*
 * Picks benchmarks from the command line and runs them in turn, writing their figures to standard
 * output. Special launches are matched first by the shape of the arguments, and each returns
 * without reaching the table. Anything else is read as a list of names looked up in the suite
 * table. The exit code is 0 when the run completes and 2 for an unknown name.
 */
namespace Ironshift.Bench;

public static class Program
{
    /// <summary>
    /// Names here match in any letter case, unlike the special launches in Main, whose patterns
    /// compare constants exactly.
    /// </summary>
    private static readonly Dictionary<string, Action<TextWriter>> _suites = new(StringComparer.OrdinalIgnoreCase)
    {
        ["core"] = CoreBench.Run,
        ["store"] = StoreBench.Run,
        ["navigation"] = NavigationBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["render"] = RenderBench.Run,
        ["gameplay"] = GamePlayBench.Run,
        ["forms"] = FormsBench.Run,
        ["ui"] = UiBench.Run,
        ["city"] = CityBench.Run,
        ["sound"] = SoundBench.Run,
        ["startup"] = StartupBench.Run,
        ["memory"] = MemoryBench.Run,
        ["robot"] = RobotBench.Run,
        ["rivals"] = RivalBench.Run,
        ["population"] = PopulationBench.Run,
        ["sim"] = SimBench.Run,
        ["bursts"] = BurstBench.Run,
    };

    /// <summary>Runs every suite, or the ones named on the command line.</summary>
    public static int Main(string[] args)
    {
        Ironshift.Platform.Core.Log.Shared.MinimumLevel = Ironshift.Platform.Core.LogLevel.Warning;
        // A start-up launch runs alone in a child process the start-up suite starts.
        if (args is [StartupBench.OursSuite, var data])
        {
            StartupBench.RunOurs(data, Console.Out);
            return 0;
        }
        // The pattern needs exactly two arguments, though the second one's value is ignored.
        if (args is [StartupBench.BareSuite, _])
        {
            StartupBench.RunBare(Console.Out);
            return 0;
        }
        // Pictures, not figures: only run when asked for by name.
        if (args is [MachineShots.Suite])
        {
            MachineShots.Run(Console.Out);
            return 0;
        }
        if (args is [FormShots.Suite])
        {
            FormShots.Run(Console.Out);
            return 0;
        }
        if (args is [BurstShots.Suite])
        {
            BurstShots.Run(Console.Out);
            return 0;
        }
        // The slice takes whatever follows the suite name, including nothing, and hands it on as
        // an array.
        if (args is [LevelMemoryBench.Suite, .. var levelArgs])
        {
            LevelMemoryBench.Run(levelArgs, Console.Out);
            return 0;
        }
        if (args is [BudgetBench.Suite, .. var modes])
        {
            BudgetBench.Run(modes, Console.Out);
            return 0;
        }
        // With no arguments the whole table runs; the special launches are not in it, so they stay
        // out of a full run.
        var chosen = args.Length == 0 ? [.. _suites.Keys] : args;
        foreach (var name in chosen)
        {
            // Names are checked as the loop reaches them, not up front: "physics typo ui" runs
            // physics, reports typo and returns 2 without running ui.
            if (!_suites.TryGetValue(name, out var suite))
            {
                Console.Error.WriteLine($"No suite '{name}'. Suites: {string.Join(", ", _suites.Keys)}");
                return 2;
            }
            suite(Console.Out);
        }
        return 0;
    }
}
