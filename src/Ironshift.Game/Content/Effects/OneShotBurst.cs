using Ironshift.Game.Enemies.Projectiles;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Effects;

/// <summary>Builds the particle bursts that play once each time their object is shown.</summary>
public static class OneShotBurst
{
    /// <summary>A burst on <paramref name="target"/>; <paramref name="more"/> sets what a burst rarely changes, before it is first shown.</summary>
    public static ParticleSystem Add(SceneObject target, BurstLook look, Action<ParticleSystem>? more = null) =>
        target.AddComponent<ParticleSystem>(p =>
        {
            (p.StartColor, p.EndColor) = (look.StartColour, look.EndColour);
            (p.StartSize, p.EndSize) = (look.StartSize, look.EndSize);
            (p.StartSpeed, p.Lifetime, p.Gravity, p.SpreadAngle) = (look.Speed, look.Lifetime, look.Gravity, look.Spread);
            (p.EmissionRate, p.Duration, p.Loop) = (look.Rate, look.Duration, false);
            more?.Invoke(p);
        });

    /// <summary>A burst on <paramref name="target"/> that removes the object a moment after it is spawned.</summary>
    public static SceneObject AddSelfRemoving(SceneObject target, BurstLook look)
    {
        Add(target, look);
        target.AddComponent<HitImpactEnabler>();
        return target;
    }

    /// <summary>A spawnable burst and nothing else, under <paramref name="holder"/>.</summary>
    public static SceneObject Template(SceneObject holder, string name, BurstLook look) =>
        AddSelfRemoving(holder.CreateChild(name), look);
}
