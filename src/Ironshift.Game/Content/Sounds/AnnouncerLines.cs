using System.Globalization;
using Ironshift.Game.Mission;
using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The announcer's spoken lines shipped beside the game (assets/sounds/announcer), read once per process.</summary>
public static class AnnouncerLines
{
    public const int Count = 20;

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "announcer");

    private static readonly Lazy<IReadOnlyList<AudioClip?>> _clips = new(() => Load(Folder));

    /// <summary>Line k says that 5 × (k + 1) robots remain; a missing or broken file is logged and its line is null.</summary>
    public static IReadOnlyList<AudioClip?> Clips => _clips.Value;

    public static string FileName(int index) =>
        "remain-" + ((index + 1) * Vorn_XRemainingBots.Step).ToString(CultureInfo.InvariantCulture) + ".wav";

    /// <summary>What line k says, as its caption shows it.</summary>
    public static string Caption(int index) =>
        ((index + 1) * Vorn_XRemainingBots.Step).ToString(CultureInfo.InvariantCulture) + " robots remain";

    public static IReadOnlyList<AudioClip?> Load(string folder) =>
        [.. Enumerable.Range(0, Count).Select(i => AudioClip.Load(Path.Combine(folder, FileName(i))))];
}
