using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Changers;

/// <summary>Picks the mission's music: one of its tracks at random, the zombie track in the zombie mode, and the first career track until a level is won.</summary>
public sealed class BGMChanger : Behaviour
{
    /// <summary>The track a new player's first career missions always get.</summary>
    public const int FirstCareerTrack = 4;

    public AudioSource? source;
    [Optional("only the zombie mode has a track of its own")]
    public AudioClip? newClip;
    public List<AudioClip> clipList = [];

    protected override void OnCreate()
    {
        if (source is null)
            return;
        if (Pick() is { } clip)
            source.Clip = clip;
    }

    private AudioClip? Pick()
    {
        if (MissionChoices.Mode == Modes.Zombie && newClip is not null)
            return newClip;
        if (clipList.Count == 0)
            return null;
        if (MissionChoices.Mode == Modes.Career && Store.GetInt(StoreKeys.LevelsDone) == 0)
            return clipList[Math.Min(FirstCareerTrack, clipList.Count - 1)];
        return clipList[Random.Range(0, clipList.Count)];
    }
}
