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
        foreach (var g in scene.FindComponents<Enemy_Controller>())
        {
            if (!g.IsDead)
                yield return new Target(g.Object, TargetKind.Gunner);
        }
        foreach (var b in scene.FindComponents<EnemyController>())
        {
            if (!b.death)
                yield return new Target(b.Object, TargetKind.Brute);
        }
        foreach (var w in scene.FindComponents<EnemyControllerWrap>())
        {
            if (!w.Death)
                yield return new Target(w.Object, TargetKind.Wrapped);
        }
        foreach (var z in scene.FindComponents<ZombieAI>())
        {
            if (!z.Death)
                yield return new Target(z.Object, TargetKind.Zombie);
        }
        foreach (var m in scene.FindComponents<EnemyFireGrounded>())
        {
            if (!m.dead)
                yield return new Target(m.Object, TargetKind.Machine);
        }
        foreach (var r in scene.FindComponents<EnemyFireGroundedRobot>())
        {
            if (!r.isDead)
                yield return new Target(r.Object, TargetKind.Robot);
        }
        foreach (var t in scene.FindComponents<EnemyTank>())
        {
            if (!t.dead)
                yield return new Target(t.Object, TargetKind.Tank);
        }
        foreach (var c in scene.FindComponents<CarDamage>())
        {
            // Traffic cars are the city's, not the enemy's.
            if (!c.dead && CarDamage.IsArmedWreck(c.DestoryObject))
                yield return new Target(c.Car, TargetKind.ArmedCar);
        }
        foreach (var d in scene.FindComponents<DroneDamag>())
        {
            if (!d.dead)
                yield return new Target(d.Object, TargetKind.Flyer);
        }
    }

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
