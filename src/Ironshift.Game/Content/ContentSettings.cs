using System.Text.Json;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content;

/// <summary>
/// Reads a settings file shipped beside the game (assets/settings), letting a copy of the same name in the
/// player's config folder override it. A file that cannot be read is logged and the defaults stand.
/// </summary>
public static class ContentSettings
{
    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Folder of the settings shipped with the game.</summary>
    public static string ShippedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "settings");

    public static T Load<T>(string fileName, string? configFolder)
        where T : new()
    {
        var local = configFolder is null ? null : Path.Combine(configFolder, fileName);
        var path = local is not null && File.Exists(local) ? local : Path.Combine(ShippedFolder, fileName);
        if (!File.Exists(path))
        {
            Log.Warning($"Settings file {fileName} is missing; using built-in defaults.");
            return new T();
        }
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), _json) ?? new T();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Settings file {path} could not be read ({error.Message}); using built-in defaults.");
            return new T();
        }
    }
}
