using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Plays its object's whoosh when an animation asks.</summary>
public sealed class WhooshClip : Behaviour
{
    public void PlaySound() => GetComponent<AudioSource>()?.Play();
}
