/*
 * Exercises LevelFile.Load, which turns a JSON level file into rows or, when it rejects the file,
 * into the fallback row and a problem text. LoadText writes a test's text to levels.json in a
 * temporary folder and loads it from there, while the KeptLog records what was logged meanwhile.
 * Several bad-file cases are GoodRow with one detail changed. The shipped files are checked
 * separately, through LevelTable.
 */
using Ironshift.Game.Content.Levels;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Content;

public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// BadFiles edits this text by exact match, spacing included. If a replacement finds nothing,
    /// the row stays good and its case fails.
    /// </summary>
    private const string GoodRow =
        """{"level": 1, "totalKills": 7, "points": 0, "cashReward": 500, "robotEnemy": 0, "droneEnemy": 0, "tankEnemy": 0, "robotEnemyCars": 1, "gorillasToKill": 0, "hammerToKill": 0, "isGorilla": false, "isHammer": false, "ending": 1, "briefing": "Go."}""";

    /// <summary>
    /// Its kills, cash and briefing differ from GoodRow's (3 against 7, 100 against 500), so a
    /// result shows which row was used.
    /// </summary>
    private static readonly LevelRow _fallback = new(1, 3, 0, 100, 0, 0, 0, 0, 0, 0, false, false, 1, "Fallback.");

    private readonly string _folder = Directory.CreateTempSubdirectory("ironshift-levels-").FullName;
    private readonly KeptLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null writes no file at all, which gives the missing-file case; an empty string would still
    /// create one.
    /// </summary>
    private LoadedLevels LoadText(string? text)
    {
        var path = Path.Combine(_folder, "levels.json");
        if (text is not null)
            File.WriteAllText(path, text);
        return LevelFile.Load(path, [_fallback]);
    }

    [Fact]
    public void The_shipped_level_files_are_read_whole_with_every_field_named()
    {
        Assert.All(LevelTable.Files, file => Assert.Null(file.List.Problem));
        // Index 7 holds level 8. Comparing a whole row with varied values would expose a field
        // read into the wrong place.
        Assert.Equal(new LevelRow(8, 14, 0, 1200, 2, 1, 1, 2, 0, 1, false, true, 2,
            "Take back the stadium blocks: destroy 14 enemies, then bring down the hammer giant."), LevelTable.Career[7]);
    }

    [Fact]
    public void A_good_file_gives_its_rows_and_logs_nothing()
    {
        var list = LoadText($$"""{"about": "one level", "levels": [{{GoodRow}}]}""");

        Assert.Null(list.Problem);
        Assert.Equal(new LevelRow(1, 7, 0, 500, 0, 0, 0, 1, 0, 0, false, false, 1, "Go."), Assert.Single(list.Rows));
        Assert.Empty(_log.Lines());
    }

    /// <summary>
    /// Each case pairs a file's text with the start of the problem expected for it. Dropping a
    /// field, misspelling one and giving a null briefing are all reading failures, while values out
    /// of range are reported by row, counted from 1.
    /// </summary>
    public static TheoryData<string?, string> BadFiles => new()
    {
        { null, "is missing" },
        { "levels: seven", "could not be read" },
        { """{"levels": []}""", "has no levels" },
        { $$"""{"levels": [{{GoodRow.Replace(", \"ending\": 1", "", StringComparison.Ordinal)}}]}""", "could not be read" },
        { $$"""{"levels": [{{GoodRow.Replace("totalKills", "totalKils", StringComparison.Ordinal)}}]}""", "could not be read" },
        { $$"""{"levels": [{{GoodRow.Replace("\"Go.\"", "null", StringComparison.Ordinal)}}]}""", "could not be read" },
        { $$"""{"levels": [{{GoodRow}}, {{GoodRow.Replace("\"ending\": 1", "\"ending\": 4", StringComparison.Ordinal)}}]}""", "row 2: ending is 4, not 1 to 3" },
        { $$"""{"levels": [{{GoodRow.Replace("500", "-5", StringComparison.Ordinal)}}]}""", "row 1: cashReward is -5, below 0" },
        { $$"""{"levels": [{{GoodRow.Replace("\"totalKills\": 7", "\"totalKills\": 0", StringComparison.Ordinal)}}]}""", "row 1: totalKills is 0, below 1" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_logged_and_its_modes_play_the_fallback_level(string? text, string problem)
    {
        var list = LoadText(text);

        // One bad row rejects the whole file: in the "row 2" case the first row is good, yet only
        // the fallback comes back.
        Assert.Equal([_fallback], list.Rows);
        Assert.StartsWith(problem, list.Problem, StringComparison.Ordinal);
        // Exactly one line may be logged, and it has to carry the file name, the problem and the
        // use of the fallback.
        var line = Assert.Single(_log.Lines());
        Assert.Contains("levels.json " + problem, line, StringComparison.Ordinal);
        Assert.Contains("fallback", line, StringComparison.Ordinal);
    }
}
