using System.Diagnostics;
using System.Reflection;

namespace Ironshift.EndToEnd.Tests;

/// <summary>
/// Starts the built game executable on a fresh data folder and waits for it. A run that opens a window gets an
/// X display of this fixture's own, started when first wanted.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan _timeLimit = TimeSpan.FromSeconds(90);

    private XDisplay? _display;

    public GameProcess() => DataDir = Directory.CreateTempSubdirectory("ironshift-e2e-").FullName;

    public string DataDir { get; }

    /// <summary>The folder the game runs in; the test's own when none is given.</summary>
    public string? WorkingDirectory { get; init; }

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
        using var process = Launch(arguments, environment);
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

    /// <summary>Starts the game and leaves it running; the caller ends it. Its output is read as it comes, so it never stalls on a full pipe.</summary>
    public Process Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var game = Launch(arguments, environment);
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private Process Launch(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = WorkingDirectory ?? "",
        };
        start.ArgumentList.Add(GameDll);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        environment ??= new Dictionary<string, string?>();
        if (OpensWindow(start.ArgumentList, environment))
            start.Environment["DISPLAY"] = (_display ??= XDisplay.Open()).Name;
        foreach (var (name, value) in environment)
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

    private static bool OpensWindow(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?> environment) =>
        !environment.ContainsKey("DISPLAY") && !arguments.Any(a => a is "--headless" or "--store-dump" or "--help");

    public void Dispose()
    {
        _display?.Dispose();
        if (Directory.Exists(DataDir))
            Directory.Delete(DataDir, recursive: true);
    }
}
