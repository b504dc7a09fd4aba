using Ironshift.Game.Enemies.Projectiles;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Effects;

/// <summary>Builds the particle bursts that play once, for <c>seconds</c>, each time their object is shown.</summary>
public static class OneShotBurst
{
    /// <summary>A burst on <paramref name="target"/>; <paramref name="more"/> sets what a burst rarely changes, before it is first shown.</summary>
    public static ParticleSystem Add(SceneObject target, float seconds, ParticleLook look, Action<ParticleSystem>? more = null) =>
        target.AddComponent<ParticleSystem>(p =>
        {
            look.ApplyTo(p);
            (p.Duration, p.Loop) = (seconds, false);
            more?.Invoke(p);
        });

    /// <summary>A burst on <paramref name="target"/> that removes the object a moment after it is spawned.</summary>
    public static SceneObject AddSelfRemoving(SceneObject target, float seconds, ParticleLook look)
    {
        Add(target, seconds, look);
        target.AddComponent<HitImpactEnabler>();
        return target;
    }

    /// <summary>A spawnable burst and nothing else, under <paramref name="holder"/>.</summary>
    public static SceneObject Template(SceneObject holder, string name, float seconds, ParticleLook look) =>
        AddSelfRemoving(holder.CreateChild(name), seconds, look);
}
