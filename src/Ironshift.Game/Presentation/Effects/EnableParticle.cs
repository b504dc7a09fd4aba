using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Shows and plays its effect when something touches it.</summary>
public sealed class EnableParticle : Behaviour
{
    public ParticleSystem? particle;

    protected override void OnContactEnter(Contact contact)
    {
        if (!particle.Exists())
            return;
        particle.Object.SetActive(true);
        particle.Play();
    }
}
