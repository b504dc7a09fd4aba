using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Plays its object's sound again and again, <see cref="wait"/> seconds apart: a city's ambient bed.</summary>
public sealed class AmbianceSoundHandler : Behaviour
{
    public float wait;

    protected override void OnCreate() => StartSequence(Repeat());

    private IEnumerator<Wait> Repeat()
    {
        var source = GetComponent<AudioSource>();
        while (source is not null)
        {
            // Never less than a frame apart, so a wait of zero cannot restart the sound every frame.
            yield return wait > 0f ? Wait.Seconds(wait) : Wait.NextFrame;
            if (!source.IsPlaying)
                source.Play();
        }
    }
}
