using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Plays the click once on its source, for a button.</summary>
public sealed class PlayClickSound : Behaviour
{
    public AudioClip? clickSound;
    public AudioSource? source;

    public void PlaySound() => source?.PlayOneShot(clickSound);
}
