using Ironshift.Platform.Core;

namespace Ironshift.Platform.Hosting;

/// <summary>
/// A quiet log that keeps, for a test to read, what is written here where no host runs; disposing it puts the
/// earlier log back.
/// </summary>
public sealed class KeptLog : IDisposable
{
    private readonly GameLog _log = new() { WriteToStandardError = false, KeepLines = true, MinimumLevel = LogLevel.Debug };
    private readonly IDisposable _inUse;

    public KeptLog() => _inUse = Log.Use(_log);

    public IReadOnlyList<string> Lines() => _log.Lines();

    public void Dispose() => _inUse.Dispose();
}
