using System.Diagnostics;
using System.Globalization;
using Ironshift.Game.Content.Sounds;

namespace Ironshift.Bench;

/// <summary>Times the one-off synthesis of the mission's music and sounds, as the first mission of a run pays it.</summary>
public static class SoundBench
{
    /// <summary>Runs the measurement and prints one line.</summary>
    public static void Run(TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var clips = new[] { MissionMusic.CalmLoop, MissionMusic.FightLoop, MissionMusic.WinSting, MissionMusic.LoseSting, MissionSounds.Coin, MissionSounds.Pause, MissionSounds.Death };
        watch.Stop();
        var seconds = clips.Sum(c => c.LengthSeconds);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sound: {clips.Length} mission clips ({seconds:F1} s of audio) made in {watch.Elapsed.TotalMilliseconds:F1} ms"));
    }
}
