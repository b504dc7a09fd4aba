using System.Diagnostics;
using System.Reflection;

namespace Ironshift.EndToEnd.Tests;

/// <summary>Starts the built game executable on a fresh data folder and waits for it.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan _timeLimit = TimeSpan.FromSeconds(90);

    public GameProcess() => DataDir = Directory.CreateTempSubdirectory("ironshift-e2e-").FullName;

    public string DataDir { get; }

    public static string GameDll
    {
        get
        {
            var configuration = typeof(GameProcess).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Ironshift.slnx")))
                dir = dir.Parent;
            if (dir is null)
                throw new InvalidOperationException("Cannot find the solution folder above the test binaries.");
            return Path.Combine(dir.FullName, "src", "Ironshift", "bin", configuration, "net10.0", "Ironshift.dll");
        }
    }

    /// <summary>Runs the game to its end; <paramref name="environment"/> entries with a null value are removed.</summary>
    public (int ExitCode, string Output, string Errors) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var process = Start(arguments, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(_timeLimit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game ran past {_timeLimit.TotalSeconds} s.");
        }
        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    /// <summary>Starts the game and leaves it running; the caller ends it.</summary>
    public Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameDll);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>Every saved key and its value, as the game's --store-dump prints them for this data folder.</summary>
    public Dictionary<string, string> ReadStore()
    {
        var (exitCode, output, errors) = Run(["--store-dump"]);
        if (exitCode != 0)
            throw new InvalidOperationException($"--store-dump exited {exitCode}: {errors}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t'))
            .Where(parts => parts.Length == 3)
            .ToDictionary(parts => parts[0], parts => parts[2]);
    }

    public void Dispose()
    {
        if (Directory.Exists(DataDir))
            Directory.Delete(DataDir, recursive: true);
    }
}
