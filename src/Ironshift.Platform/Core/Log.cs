namespace Ironshift.Platform.Core;

/// <summary>How much the log says.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// Writes to the log of the host that runs here, or, where no host runs, to the log put in use
/// (<see cref="Use"/>), or else to the shared one on stderr.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<GameLog?> _inUse = new();

    /// <summary>The log for lines written where no host runs and no log is in use.</summary>
    public static GameLog Shared { get; } = new();

    /// <summary>The log a line written here goes to.</summary>
    public static GameLog Current => GameHost.Current?.Log ?? _inUse.Value ?? Shared;

    public static void Debug(string message) => Current.Write(LogLevel.Debug, message);

    public static void Info(string message) => Current.Write(LogLevel.Info, message);

    public static void Warning(string message) => Current.Write(LogLevel.Warning, message);

    public static void Error(string message) => Current.Write(LogLevel.Error, message);

    /// <summary>Sends the lines written here with no host to <paramref name="log"/> until the result is disposed.</summary>
    public static IDisposable Use(GameLog log)
    {
        var earlier = _inUse.Value;
        _inUse.Value = log;
        return new Restore(earlier);
    }

    private sealed class Restore(GameLog? earlier) : IDisposable
    {
        public void Dispose() => _inUse.Value = earlier;
    }
}
