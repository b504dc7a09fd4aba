using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Voice;

/// <summary>Says one of its lines, at random, each time its object shows.</summary>
public sealed class RandomVoiceOver : Behaviour
{
    public List<AudioClip> voiceOvers = [];

    protected override void OnEnable()
    {
        if (voiceOvers.Count > 0)
            Subtitles.Speak(GetComponent<AudioSource>(), voiceOvers[Random.Range(0, voiceOvers.Count)]);
    }
}
