using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Sounds;

/// <summary>
/// The spoken lines shipped beside the game (assets/sounds/voice): lines.tsv names each clip and what it says, which is
/// also its caption. Read once per process; a missing or broken file is logged and its line stays silent.
/// </summary>
public static class VoiceLines
{
    public sealed record Line(string Name, string Text);

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "voice");

    private static readonly Lazy<IReadOnlyList<Line>> _table = new(() => ReadTable(Path.Combine(Folder, "lines.tsv")));
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip?>> _clips = new(() => Load(Folder, _table.Value));

    public static IReadOnlyList<Line> Table => _table.Value;

    /// <summary>The twelve kill comments.</summary>
    public static IReadOnlyList<AudioClip> KillComments => Group("kill");

    public static IReadOnlyList<AudioClip> MalePassersBy => Group("male");

    public static IReadOnlyList<AudioClip> FemalePassersBy => Group("female");

    /// <summary>The arena's welcome, said over the last-robot-standing briefing.</summary>
    public static IReadOnlyList<AudioClip> Arena => Group("arena");

    /// <summary>What the hammer giant says as its intro starts.</summary>
    public static AudioClip? HammerTaunt => Group("hammer").FirstOrDefault();

    /// <summary>The showcase robots' lines on the selection screen.</summary>
    public static IReadOnlyList<AudioClip> Robot => Group("robot");

    public static AudioClip? Genie => Group("genie").FirstOrDefault();

    /// <summary>What every spoken line says, by clip name: these lines and the announcer's.</summary>
    public static Dictionary<string, string> Captions()
    {
        var captions = Table.ToDictionary(l => l.Name, l => l.Text);
        for (var i = 0; i < AnnouncerLines.Count; i++)
            captions[Path.GetFileNameWithoutExtension(AnnouncerLines.FileName(i))] = AnnouncerLines.Caption(i);
        return captions;
    }

    /// <summary>The table's lines; comments (#) and blank lines are skipped, a line without a tab is logged and skipped.</summary>
    public static IReadOnlyList<Line> ReadTable(string path)
    {
        string[] rows;
        try
        {
            rows = File.ReadAllLines(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Voice lines {path} could not be read ({error.Message}); the game speaks no lines.");
            return [];
        }
        var lines = new List<Line>();
        foreach (var (row, number) in rows.Select((r, i) => (r, i + 1)))
        {
            if (row.Length == 0 || row.StartsWith('#'))
                continue;
            var parts = row.Split('\t', 2);
            if (parts.Length < 2 || parts[0].Length == 0 || parts[1].Trim().Length == 0)
                Log.Warning($"Voice lines {path} line {number} is not 'name<tab>text'; it is skipped.");
            else
                lines.Add(new Line(parts[0], parts[1].Trim()));
        }
        return lines;
    }

    public static IReadOnlyDictionary<string, AudioClip?> Load(string folder, IReadOnlyList<Line> table) =>
        table.ToDictionary(l => l.Name, l => AudioClip.Load(Path.Combine(folder, l.Name + ".wav")));

    private static List<AudioClip> Group(string kind) =>
        [.. Table.Where(l => l.Name.StartsWith(kind + "-", StringComparison.Ordinal)).Select(l => _clips.Value[l.Name]).OfType<AudioClip>()];
}
