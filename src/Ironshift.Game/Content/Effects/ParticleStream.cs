using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Effects;

/// <summary>Builds the particle effects that pour out for as long as they play: sprays, flames, smoke, trails.</summary>
public static class ParticleStream
{
    /// <summary>A stream on <paramref name="target"/>; <paramref name="more"/> sets what a stream rarely changes, before it is first shown.</summary>
    public static ParticleSystem Add(SceneObject target, ParticleLook look, Action<ParticleSystem>? more = null) =>
        target.AddComponent<ParticleSystem>(p =>
        {
            look.ApplyTo(p);
            p.Loop = true;
            more?.Invoke(p);
        });
}
