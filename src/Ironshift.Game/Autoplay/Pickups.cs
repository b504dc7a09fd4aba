using System.Numerics;
using Ironshift.Game.World.Pickups;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Autoplay;

/// <summary>Health pickups are worth a detour once the robot is hurt.</summary>
public static class Pickups
{
    /// <summary>Below this share of full health the bot goes for health.</summary>
    public const float HurtBelow = 0.4f;

    /// <summary>A health pickup farther than this is not worth the walk.</summary>
    public const float Detour = 120f;

    public static bool Hurt(float health, float fullHealth) => health < fullHealth * HurtBelow;

    /// <summary>Whether <paramref name="behaviour"/> is of the kind the pickups are found by.</summary>
    public static bool Watches(Behaviour behaviour) => behaviour is PickUpsHandler;

    /// <summary>The nearest health pickup among <paramref name="seen"/> not yet taken within a detour of <paramref name="from"/>, or none.</summary>
    public static Vector3? NearestHealth(IEnumerable<Behaviour> seen, Vector3 from) =>
        seen.OfType<PickUpsHandler>()
            .Where(p => p.isHealth && !p.Taken && !p.IsRemoved && Targets.Flat(p.Transform.Position - from).Length() <= Detour)
            .Select(p => (Vector3?)p.Transform.Position)
            .MinBy(p => Vector3.DistanceSquared(p!.Value, from));
}
