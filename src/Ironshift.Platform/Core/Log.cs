using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Ironshift.Platform.Core;

/// <summary>How much the log says.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The game's one log: lines go to stderr and, once opened, to the log file.</summary>
public static class Log
{
    private static readonly Lock _gate = new();
    private static StreamWriter? _file;
    private static readonly List<string> _captured = [];

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Set false to keep lines off stderr (tests and benchmarks that would drown in them).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>Keeps every line in memory too, so a test can read what was logged.</summary>
    public static bool CaptureLines { get; set; }

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Lines kept while <see cref="CaptureLines"/> is on.</summary>
    public static IReadOnlyList<string> CapturedLines()
    {
        lock (_gate)
        {
            return [.. _captured];
        }
    }

    public static void ClearCaptured()
    {
        lock (_gate)
        {
            _captured.Clear();
        }
    }

    /// <summary>Starts writing to a log file (replacing the last run's), headed by what support needs to know.</summary>
    public static void OpenFile(string path, string gameVersion)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(path, append: false, new UTF8Encoding(false)) { AutoFlush = true };
        }

        Info($"Ironshift {gameVersion}");
        Info($"OS {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        Info($"Runtime {RuntimeInformation.FrameworkDescription}");
    }

    public static void CloseFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;

        var line = string.Create(CultureInfo.InvariantCulture, $"[{LevelName(level)}] {message}");
        lock (_gate)
        {
            if (WriteToStandardError)
                Console.Error.WriteLine(line);
            _file?.WriteLine(line);
            if (CaptureLines)
                _captured.Add(line);
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
