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
            if (wait > 0f)
            {
                yield return Wait.Seconds(wait);
                source.Play();
                continue;
            }
            // Without a wait it plays back to back instead of restarting every frame.
            yield return Wait.NextFrame;
            if (!source.IsPlaying)
                source.Play();
        }
    }
}
