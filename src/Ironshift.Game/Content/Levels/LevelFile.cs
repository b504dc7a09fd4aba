using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Levels;

/// <summary>
/// One file of level rows (assets/levels), every field named. A file that is missing, unreadable, has a field
/// missing, unknown or out of range is logged and replaced by the fallback, so a mission can still be played.
/// </summary>
public static class LevelFile
{
    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Folder of the level files shipped with the game.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    // "about" is a note for the designer; the rows are the data.
    private sealed record Contents(IReadOnlyList<LevelRow> Levels, string? About = null);

    /// <summary>The rows of the file, or the fallback and what was wrong with the file.</summary>
    public static LoadedLevels Load(string path, IReadOnlyList<LevelRow> fallback)
    {
        var problem = Problem(path, out var rows);
        if (problem is null)
            return new LoadedLevels(rows, null);
        Log.Error($"Level file {path} {problem}; playing on {fallback.Count.ToString(CultureInfo.InvariantCulture)} fallback level(s) instead.");
        return new LoadedLevels(fallback, problem);
    }

    private static string? Problem(string path, out IReadOnlyList<LevelRow> rows)
    {
        rows = [];
        if (!File.Exists(path))
            return "is missing";
        try
        {
            rows = JsonSerializer.Deserialize<Contents>(File.ReadAllText(path), _json)?.Levels ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return $"could not be read ({error.Message})";
        }
        if (rows.Count == 0)
            return "has no levels";
        for (var i = 0; i < rows.Count; i++)
        {
            if (LevelRules.RangeProblem(rows[i]) is { } range)
                return $"row {(i + 1).ToString(CultureInfo.InvariantCulture)}: {range}";
        }
        return null;
    }
}
