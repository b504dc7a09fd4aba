using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Projectiles;

/// <summary>An impact or burst effect that clears itself away 1.25 s after it appears.</summary>
public sealed class HitImpactEnabler : Behaviour
{
    public const float LifeSeconds = 1.25f;

    protected override void OnCreate() => Remove(Object, LifeSeconds);
}
