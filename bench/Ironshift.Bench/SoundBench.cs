using System.Diagnostics;
using System.Globalization;
using Ironshift.Game.Content.Sounds;

namespace Ironshift.Bench;

/// <summary>Times the one-off synthesis of the mission's music and sounds, as the first mission of a run pays it.</summary>
public static class SoundBench
{
    /// <summary>Runs the measurements and prints a line for each.</summary>
    public static void Run(TextWriter output)
    {
        Measure(output, "mission clips", () => [MissionMusic.CalmLoop, MissionMusic.FightLoop, MissionMusic.WinSting, MissionMusic.LoseSting, MissionSounds.Coin, MissionSounds.Pause, MissionSounds.Death]);
        Measure(output, "roaming tracks, zombie track and city ambience", () => [.. MissionTracks.Roaming, MissionTracks.Zombie, CityAmbience.Bed]);
    }

    private static void Measure(TextWriter output, string what, Func<Platform.Audio.AudioClip[]> make)
    {
        var watch = Stopwatch.StartNew();
        var clips = make();
        watch.Stop();
        var seconds = clips.Sum(c => c.LengthSeconds);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sound: {clips.Length} {what} ({seconds:F1} s of audio) made in {watch.Elapsed.TotalMilliseconds:F1} ms"));
    }
}
