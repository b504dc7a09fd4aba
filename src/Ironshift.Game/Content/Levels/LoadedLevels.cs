namespace Ironshift.Game.Content.Levels;

/// <summary>The rows a level file gave, and what was wrong with it when they are the fallback.</summary>
public sealed record LoadedLevels(IReadOnlyList<LevelRow> Rows, string? Problem);
