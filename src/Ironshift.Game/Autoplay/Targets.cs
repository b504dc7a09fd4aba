using System.Numerics;
using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Enemies.Gunners;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Enemies.Zombies;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Autoplay;

/// <summary>What a standing enemy is, as far as the bot's choice of move goes.</summary>
public enum TargetKind
{
    Gunner,
    Brute,
    Wrapped,
    Zombie,
    Machine,
    Robot,
    Tank,
    ArmedCar,
    Flyer,
}

/// <summary>One enemy still standing: the object to run at and what kind it is.</summary>
public readonly record struct Target(SceneObject Body, TargetKind Kind)
{
    public Vector3 Position => Body.Transform.Position;

    /// <summary>A flyer is out of reach of the robot's feet and fists.</summary>
    public bool Flies => Kind == TargetKind.Flyer;
}

/// <summary>Every enemy the modes put up that is still standing, and the one the bot goes for.</summary>
public static class Targets
{
    /// <summary>Beyond this a ground enemy counts as far, and a flyer overhead may be nearer work.</summary>
    public const float FarAway = 60f;

    public static IEnumerable<Target> Standing(Scene scene)
    {
        var watched = new List<Behaviour>();
        scene.FindComponents(watched, Watches);
        return Standing(watched);
    }

    /// <summary>Whether <paramref name="behaviour"/> is an enemy standing now: what a look round keeps of the city.</summary>
    public static bool Watches(Behaviour behaviour) => Standing(behaviour) is not null;

    /// <summary>The enemies still standing among <paramref name="behaviours"/>: one walk of the city serves every kind.</summary>
    public static IEnumerable<Target> Standing(IEnumerable<Behaviour> behaviours)
    {
        foreach (var behaviour in behaviours)
        {
            if (Standing(behaviour) is { } target)
                yield return target;
        }
    }

    private static Target? Standing(Behaviour behaviour) => behaviour switch
    {
        Enemy_Controller { IsDead: false } g => new Target(g.Object, TargetKind.Gunner),
        EnemyController { death: false } b => new Target(b.Object, TargetKind.Brute),
        EnemyControllerWrap { Death: false } w => new Target(w.Object, TargetKind.Wrapped),
        ZombieAI { Death: false } z => new Target(z.Object, TargetKind.Zombie),
        EnemyFireGrounded { dead: false } m => new Target(m.Object, TargetKind.Machine),
        EnemyFireGroundedRobot { isDead: false } r => new Target(r.Object, TargetKind.Robot),
        EnemyTank { dead: false } t => new Target(t.Object, TargetKind.Tank),
        // Traffic cars are the city's, not the enemy's.
        CarDamage { dead: false } c when CarDamage.IsArmedWreck(c.DestoryObject) => new Target(c.Car, TargetKind.ArmedCar),
        DroneDamag { dead: false } d => new Target(d.Object, TargetKind.Flyer),
        _ => null,
    };

    /// <summary>The nearest enemy on the ground; a flyer only when no ground enemy is within <see cref="FarAway"/>.</summary>
    public static Target? Choose(IEnumerable<Target> standing, Vector3 from)
    {
        Target? ground = null, flyer = null;
        float groundDistance = float.MaxValue, flyerDistance = float.MaxValue;
        foreach (var target in standing)
        {
            if (target.Body.IsRemoved)
                continue;
            var distance = Flat(target.Position - from).Length();
            if (target.Flies && distance < flyerDistance)
                (flyer, flyerDistance) = (target, distance);
            else if (!target.Flies && distance < groundDistance)
                (ground, groundDistance) = (target, distance);
        }
        return ground is { } near && (groundDistance <= FarAway || flyer is null) ? near : flyer;
    }

    /// <summary>How many ground enemies stand within <paramref name="radius"/> of <paramref name="from"/>.</summary>
    public static int CountWithin(IEnumerable<Target> standing, Vector3 from, float radius) =>
        standing.Count(t => !t.Flies && !t.Body.IsRemoved && Flat(t.Position - from).Length() <= radius);

    /// <summary>The health a soldier's bar shows, for the kinds the gun fights; none for the rest.</summary>
    public static float? Health(Target target) => target.Kind switch
    {
        TargetKind.Gunner => target.Body.GetComponent<Enemy_Controller>()?.Health,
        TargetKind.Wrapped => target.Body.GetComponent<EnemyControllerWrap>()?.c_Health,
        _ => null,
    };

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
