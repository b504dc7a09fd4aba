using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Voice;

/// <summary>The pedestrians' voices: a random line of the first few of each list, from one source.</summary>
public sealed class ExternalSoundManager : Behaviour
{
    public const int MaleLines = 8;
    public const int FemaleLines = 6;

    private static readonly HostStatic<ExternalSoundManager> _instance = new();

    public static ExternalSoundManager? instance { get => _instance.Value; set => _instance.Value = value; }

    [Optional("its own audio source, looked up on creation")]
    public AudioSource? SFXPlayer;

    public List<AudioClip> CivillianMaleClips = [];
    public List<AudioClip> CivillianFemaleClips = [];

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Remove(Object);
            return;
        }
        instance = this;
        SFXPlayer = GetComponent<AudioSource>();
    }

    public void PlayMaleCivillianSpeech() => PlayOneOf(CivillianMaleClips, MaleLines);

    public void PlayFemaleCivillianSpeech() => PlayOneOf(CivillianFemaleClips, FemaleLines);

    // A shorter list is used as it is; an empty one stays silent.
    private void PlayOneOf(List<AudioClip> clips, int first)
    {
        var count = Math.Min(first, clips.Count);
        if (count == 0)
            return;
        Subtitles.Speak(SFXPlayer, clips[Random.Range(0, count)]);
    }
}
