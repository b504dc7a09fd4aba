using Ironshift.Platform.Audio;

namespace Ironshift.Game.Content.Sounds;

/// <summary>
/// The roaming tracks a mission picks its music from, made in code once per process like the rest of the music:
/// the calm loop and four more, the last the gentle one a new player's first career missions get, and the zombie
/// mode's own dread.
/// </summary>
public static class MissionTracks
{
    /// <summary>A steady E-minor patrol with a walking bass.</summary>
    public static GrooveStyle Patrol { get; } = new(Bpm: 100, Chords: [[52, 55, 59], [48, 52, 55], [50, 54, 57], [47, 50, 54]], BassEighths: true, PadBrightness: 0.3f, Drums: "k...s...k.k.s..h");

    /// <summary>Bright night-drive chords in C over a four-on-the-floor kick.</summary>
    public static GrooveStyle NightDrive { get; } = new(Bpm: 118, Chords: [[48, 52, 55], [45, 48, 52], [41, 45, 48], [43, 47, 50]], BassEighths: true, PadBrightness: 0.45f, Drums: "k.h.k.h.k.h.k.hh");

    /// <summary>A heavy G-minor march, slow and wide.</summary>
    public static GrooveStyle SteelMarch { get; } = new(Bpm: 92, Chords: [[55, 58, 62], [51, 55, 58], [53, 57, 60], [50, 54, 57]], BassEighths: false, PadBrightness: 0.6f, Drums: "k..hs..hk.k.s.hh");

    /// <summary>A warm, hopeful F-major loop for learning the controls.</summary>
    public static GrooveStyle FirstSteps { get; } = new(Bpm: 96, Chords: [[53, 57, 60], [50, 53, 57], [46, 50, 53], [48, 52, 55]], BassEighths: false, PadBrightness: 0.1f, Drums: "k...h...k...h.h.");

    /// <summary>Dark, bare B-flat-minor pads and a slow heartbeat kick.</summary>
    public static GrooveStyle Dread { get; } = new(Bpm: 70, Chords: [[46, 49, 53], [45, 49, 52], [46, 49, 53], [44, 47, 51]], BassEighths: false, PadBrightness: 0.7f, Drums: "k..k............");

    private static readonly Lazy<IReadOnlyList<AudioClip>> _roaming = new(() =>
    [
        MissionMusic.CalmLoop,
        MissionMusic.Groove("patrol-music", Patrol),
        MissionMusic.Groove("night-drive-music", NightDrive),
        MissionMusic.Groove("steel-march-music", SteelMarch),
        MissionMusic.Groove("first-steps-music", FirstSteps),
    ]);

    private static readonly Lazy<AudioClip> _zombie = new(() => MissionMusic.Groove("dread-music", Dread));

    /// <summary>Five tracks; the fifth is the first career missions' one.</summary>
    public static IReadOnlyList<AudioClip> Roaming => _roaming.Value;

    public static AudioClip Zombie => _zombie.Value;
}
