using System.Text.Json;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Services.Analytics;

/// <summary>
/// The analytics service: records progression events with a status and a text, one JSON line each in
/// analytics.log in the state folder, where support and end-to-end tests read them.
/// </summary>
public sealed class AnalyticsRecorder : ISceneSystem
{
    private const string FileName = "analytics.log";
    private readonly List<ProgressionEvent> _events = [];
    private string? _file;

    public bool IsInitialized { get; private set; }

    /// <summary>Events recorded in this run.</summary>
    public IReadOnlyList<ProgressionEvent> Events => _events;

    /// <summary>The service of a host, made on first use.</summary>
    public static AnalyticsRecorder For(GameHost host) => host.Scenes.Persistent.GetSystem<AnalyticsRecorder>();

    public void Attach(Scene scene) => _file = Path.Combine(scene.Host.Options.Folders.State, FileName);

    public void Initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        Log.Info("Analytics initialised.");
    }

    public void NewProgressionEvent(ProgressionStatus status, string text)
    {
        var recorded = new ProgressionEvent(WallClock.UtcNow, status, text);
        _events.Add(recorded);
        Log.Debug($"Analytics: {status} {text}");
        if (_file is null)
            return;
        try
        {
            File.AppendAllText(_file, JsonSerializer.Serialize(recorded) + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event could not be written to {_file}: {error.Message}");
        }
    }

    public void Dispose()
    {
    }
}
