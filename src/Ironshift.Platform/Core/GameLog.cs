using System.Globalization;
using System.Runtime.InteropServices;

namespace Ironshift.Platform.Core;

/// <summary>
/// One log: stamped lines with their level, to stderr, to a kept file once one is opened, and in memory for a
/// test that reads what was said. A host writes to its own, so hosts side by side keep their lines apart.
/// </summary>
public sealed class GameLog : IDisposable
{
    private readonly Lock _gate = new();
    private readonly List<string> _kept = [];
    private readonly TimeProvider _time;
    private LogFile? _file;

    public GameLog(TimeProvider? time = null) => _time = time ?? TimeProvider.System;

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public bool WriteToStandardError { get; set; } = true;

    /// <summary>Keeps every line in memory too, so a test can read what was logged.</summary>
    public bool KeepLines { get; set; }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>The lines kept while <see cref="KeepLines"/> is on.</summary>
    public IReadOnlyList<string> Lines()
    {
        lock (_gate)
        {
            return [.. _kept];
        }
    }

    public void ClearLines()
    {
        lock (_gate)
        {
            _kept.Clear();
        }
    }

    /// <summary>
    /// Starts writing to the log file, keeping the last runs' logs beside it, each at most <paramref name="cap"/>
    /// bytes; the file is headed by what support needs to know.
    /// </summary>
    public void OpenFile(string path, string gameVersion, long cap = LogFile.DefaultCap)
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = LogFile.Open(path, cap);
        }

        Info($"Ironshift {gameVersion}");
        Info($"OS {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        Info($"Runtime {RuntimeInformation.FrameworkDescription}");
    }

    public void CloseFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;

        var line = Line(level, message);
        lock (_gate)
        {
            if (WriteToStandardError)
                Console.Error.WriteLine(line);
            _file?.Write(line, () => Line(LogLevel.Warning, "The log is full; later lines are dropped."));
            if (KeepLines)
                _kept.Add(line);
        }
    }

    public void Dispose() => CloseFile();

    private string Line(LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{_time.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff zzz} [{LevelName(level)}] {message}");

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
