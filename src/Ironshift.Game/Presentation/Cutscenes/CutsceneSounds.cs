using Ironshift.Game.Presentation.Voice;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Cutscenes;

/// <summary>
/// The sounds of a brute in its intro, called by its animation's events: footsteps, the chest beat and the throw.
/// The hammer giant also says its line five seconds in.
/// </summary>
public sealed class CutsceneSounds : Behaviour
{
    public const float HammerLineSeconds = 5f;

    [Optional("its own audio source, looked up on creation")]
    public AudioSource? source;
    [Optional("a brute that beats no chest in its intro")]
    public AudioClip? chestBeat;
    [Optional("a brute that throws nothing in its intro")]
    public AudioClip? thorw;
    public List<AudioClip> clips = [];

    [Optional("only the hammer giant speaks in its intro")]
    public AudioClip? voiceOver;
    public bool isHammer;

    protected override void OnCreate()
    {
        source = GetComponent<AudioSource>();
        if (isHammer)
            Schedule(nameof(PlayVoiceOver), HammerLineSeconds);
    }

    public void PlayFootSound()
    {
        if (clips.Count > 0)
            source?.PlayOneShot(clips[Random.Range(0, clips.Count)]);
    }

    public void PlayChestBeat() => source?.PlayOneShot(chestBeat);

    public void PlayThrow() => source?.PlayOneShot(thorw);

    public void PlayVoiceOver() => Subtitles.Speak(source, voiceOver);
}
