using System.Text.Json;
using System.Text.Json.Serialization;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Services.Analytics;

/// <summary>
/// The analytics service: records progression events with a status and a text, one JSON line each in
/// analytics.jsonl in the data folder ({"time", "status", "text"}), where support and end-to-end tests read them.
/// </summary>
public sealed class AnalyticsRecorder : ISceneSystem
{
    public const string FileName = "analytics.jsonl";

    /// <summary>How each line is written: lower-case names, the status by name.</summary>
    public static readonly JsonSerializerOptions LineFormat = new(JsonSerializerDefaults.Web) { Converters = { new JsonStringEnumConverter() } };
    private readonly List<ProgressionEvent> _events = [];
    private string? _file;

    public bool IsInitialized { get; private set; }

    /// <summary>Events recorded in this run.</summary>
    public IReadOnlyList<ProgressionEvent> Events => _events;

    /// <summary>The service of a host, made on first use.</summary>
    public static AnalyticsRecorder For(GameHost host) => host.Scenes.Persistent.GetSystem<AnalyticsRecorder>();

    public void Attach(Scene scene) => _file = Path.Combine(scene.Host.Options.Folders.Data, FileName);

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
        Log.Info($"Analytics: {status} {text}");
        if (_file is null)
            return;
        try
        {
            File.AppendAllText(_file, JsonSerializer.Serialize(recorded, LineFormat) + "\n");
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
