using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Effects;

/// <summary>Builds the particle effects that never pour out by themselves: their owner throws out a count of particles at once.</summary>
public static class ParticlePulse
{
    /// <summary>A pulse on <paramref name="target"/>, holding at most <paramref name="most"/> particles if given.</summary>
    public static ParticleSystem Add(SceneObject target, ParticleLook look, int? most = null) =>
        target.AddComponent<ParticleSystem>(p =>
        {
            look.ApplyTo(p);
            (p.Loop, p.PlayOnAwake) = (false, false);
            if (most is { } cap)
                p.MaxParticles = cap;
        });
}
