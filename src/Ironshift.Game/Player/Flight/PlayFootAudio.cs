/*
 * Hands one preset clip to one preset audio source on each call.
 */
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player.Flight;

/// <summary>An animation event plays a footstep.</summary>
public sealed class PlayFootAudio : Behaviour
{
    public AudioClip? clip;
    public AudioSource? source;

    /// <summary>
    /// With no source set, the step is skipped without an error.
    /// </summary>
    public void PlayFootsteoAudio() => source?.PlayOneShot(clip);
}
