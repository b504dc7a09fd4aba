/*
 * Prepares the weapons in two stages. Build runs first: it sets the collision rules and makes
 * inactive template shots, which share one impact effect. Arm then mounts two guns and a missile
 * launcher on a vehicle body, pointing the launchers at those templates, and returns the shooters
 * grouped for the form's buttons. Bullets, third-person rounds and missiles start from the same
 * Shot base and differ in looks, damage component and a few physics settings.
 */
using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Player.Weapons;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The armed forms' guns and missiles: a machine gun either side firing tracers in the chosen robot's bullet colour,
/// and a missile launcher whose rockets trail smoke; every shot leaves sparks where it lands.
/// </summary>
public static class FormWeapons
{
    public const float BulletDamage = 60f;
    public const float MissileDamage = 400f;
    public const float GunRate = 10f;
    public const float MissileRate = 1.5f;

    /// <summary>
    /// The position in this list is the robot's index, and its length decides how many bullets of
    /// each kind Build makes. A robot added without a colour here would have no bullet of its own.
    /// </summary>
    private static readonly Colour[] _robotTracers =
    [
        new(1f, 0.85f, 0.3f),
        new(0.35f, 0.8f, 1f),
        new(1f, 0.35f, 0.3f),
        new(0.5f, 1f, 0.4f),
        new(0.85f, 0.45f, 1f),
    ];

    public const float ThirdPersonDamage = 80f;

    /// <summary>The shots: the machine guns' and the third-person gun's bullets one per robot, and the missile.</summary>
    public sealed record Templates(SceneObject[] Bullets, SceneObject Missile, SceneObject[] ThirdPersonBullets);

    /// <summary>The shot templates under an inactive holder; player shots pass through the player's bodies.</summary>
    public static Templates Build(Scene scene)
    {
        var physics = scene.GetSystem<PhysicsWorld>();
        physics.SetLayerCollision(PhysicsLayers.Projectile, PhysicsLayers.Player, false);
        // The two guns fire side by side at a high rate, so rounds that could hit one another
        // would go off in mid-air.
        physics.SetLayerCollision(PhysicsLayers.Projectile, PhysicsLayers.Projectile, false);
        // Being under an inactive holder keeps the templates from flying, colliding or running out
        // their lifetime themselves.
        var holder = scene.CreateObject("Form Weapons", active: false);
        // Comes first because the shots built below hold a reference to it.
        var impact = Impact(holder);
        var bullets = _robotTracers.Select((c, i) => Bullet(holder, $"PlayerBullet {i}", c, impact)).ToArray();
        var thirdPerson = _robotTracers.Select((c, i) => ThirdPersonBullet(holder, $"ThirdPersonBullet {i}", c, impact)).ToArray();
        return new Templates(bullets, Missile(holder, impact), thirdPerson);
    }

    /// <summary>Two machine guns and a missile launcher on a form, with the shooter kind that form's buttons drive.</summary>
    public static (FireButtonShooter[] Guns, FireButtonShooter[] Missiles) Arm<TGun, TMissile>(SceneObject body, Templates templates, Vector3 gunMount, Vector3 missileMount)
        where TGun : FireButtonShooter, new()
        where TMissile : FireButtonShooter, new()
    {
        // The left gun is the right one mirrored across the body's middle: a mount at X 0.8 puts
        // it at -0.8, with Y and Z unchanged. A mount at X 0 would place both guns on the same
        // spot.
        var left = Launcher(body, "Gun L", gunMount with { X = -gunMount.X }, templates.Bullets[0], GunRate, 110f);
        var right = Launcher(body, "Gun R", gunMount, templates.Bullets[0], GunRate, 110f);
        var missiles = Launcher(body, "Missile Pod", missileMount, templates.Missile, MissileRate, 45f);
        // Both guns start with the first robot's bullet, and the changer receives the full set to
        // swap in the chosen robot's. The missile launcher is left out, as its rocket is the same
        // for every robot.
        body.AddComponent<BulletChanger>(b => (b.bulletlist, b.machineGuns) = (templates.Bullets, [left.Launcher, right.Launcher]));
        FireButtonShooter[] guns = [Shooter<TGun>(left.Weapon), Shooter<TGun>(right.Weapon)];
        return (guns, [Shooter<TMissile>(missiles.Weapon)]);
    }

    /// <summary>
    /// Puts the shooter on the same object as its weapon, so each gun has its own trigger
    /// component.
    /// </summary>
    private static T Shooter<T>(WeaponController weapon) where T : FireButtonShooter, new() =>
        weapon.Object.AddComponent<T>(s => s.weapon = weapon);

    /// <summary>A launcher at a point of <paramref name="body"/>, with its muzzle flash and the weapon controller that fires it.</summary>
    public static (Launcher Launcher, WeaponController Weapon) Launcher(SceneObject body, string name, Vector3 mount, SceneObject template, float rate, float speed)
    {
        var point = body.CreateChild(name);
        point.Transform.LocalPosition = mount;
        // Speed and the shot's lifetime together limit the range: a bullet at 110 for 2 seconds
        // covers about 220 units, a missile at 45 for 4 seconds about 180.
        var launcher = point.AddComponent<Launcher>(l => (l.ProjectileTemplate, l.RateOfFire, l.MuzzleSpeed, l.Spread) = (template, rate, speed, 0.6f));
        point.AddComponent<MuzzleFlash>(f => f.flash = GunFlash(point));
        // The controller drives this one launcher only, which is why the two guns are fired
        // through separate shooters.
        var weapon = point.AddComponent<WeaponController>(w => w.Launchers = [launcher]);
        return (launcher, weapon);
    }

    private static SceneObject GunFlash(SceneObject point)
    {
        var flash = point.CreateChild("Flash", active: false);
        // The cone's length lies along Y, so the 90 degree turn about X lays it along the barrel.
        // The bullet and missile bodies are turned for the same reason.
        Rig.Part(flash, "Flare", PrimitiveShape.Cone, new Vector3(0f, 0f, 0.3f), new Vector3(0.3f, 0.6f, 0.3f), Enemies.GunnerEffects.Flash, new Vector3(90f, 0f, 0f));
        flash.AddComponent<Light>(l => (l.Kind, l.Colour, l.Intensity, l.Range) = (LightKind.Point, new Colour(1f, 0.75f, 0.3f), 3f, 6f));
        return flash;
    }

    private static SceneObject Bullet(SceneObject holder, string name, Colour colour, SceneObject impact)
    {
        var glow = new Material(colour) { Name = name, Emission = colour };
        var round = Shot(holder, name, impact, 0.1f, 2f);
        Rig.Part(round, "Slug", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.12f, 0.8f, 0.12f), glow, new Vector3(90f, 0f, 0f));
        round.AddComponent<TrailRenderer>(t => (t.Lifetime, t.Width, t.Colour, t.EndColour) = (0.15f, 0.12f, colour, colour.WithAlpha(0f)));
        // Damage travels with the round, so the launcher that fires it needs no knowledge of it.
        round.AddComponent<ProjectileDamage>(d => d.Damage = BulletDamage);
        return round;
    }

    /// <summary>The third-person gun's round: pushed off once by the shooter, it flies on under no gravity.</summary>
    private static SceneObject ThirdPersonBullet(SceneObject holder, string name, Colour colour, SceneObject impact)
    {
        var round = Shot(holder, name, impact, 0.1f, 2f);
        // Overrides the 0.5 set in Shot, so the same push gives this round a quarter of the speed.
        // Both lookups here rely on Shot having added the components.
        round.GetComponent<Rigidbody>()!.Mass = 2f;
        // The projectile does not remove itself on a hit, unlike the setting left in place for
        // bullets and missiles. Damage is carried by TPSDamage instead of ProjectileDamage.
        round.GetComponent<Projectile>()!.RemoveOnImpact = false;
        Rig.Part(round, "Slug", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.12f, 0.8f, 0.12f), new Material(colour) { Name = name, Emission = colour }, new Vector3(90f, 0f, 0f));
        round.AddComponent<TrailRenderer>(t => (t.Lifetime, t.Width, t.Colour, t.EndColour) = (0.15f, 0.12f, colour, colour.WithAlpha(0f)));
        round.AddComponent<TPSDamage>(d => d.Damage = ThirdPersonDamage);
        return round;
    }

    private static SceneObject Missile(SceneObject holder, SceneObject impact)
    {
        var rocket = Shot(holder, "PlayerMissile", impact, 0.25f, 4f);
        Rig.Part(rocket, "Body", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.25f, 1.1f, 0.25f), new Material(new Colour(0.85f, 0.85f, 0.9f)) { Name = "Missile" }, new Vector3(90f, 0f, 0f));
        // At 60 puffs a second lasting 1.2 seconds, the trail holds about 72 at once. They grow
        // from 0.35 to 1.4 while fading out.
        ParticleStream.Add(rocket, new ParticleLook(
            new Colour(0.85f, 0.85f, 0.85f, 0.7f), new Colour(0.4f, 0.4f, 0.4f, 0f),
            StartSize: 0.35f, EndSize: 1.4f, Speed: 0.6f, Lifetime: 1.2f, Rate: 60f, Spread: 12f));
        rocket.AddComponent<ProjectileDamage>(d => d.Damage = MissileDamage);
        return rocket;
    }

    /// <summary>
    /// The common base of the shots. The layer ties them to the collision rules set in Build, so a
    /// shot made without it would strike the player's own bodies.
    /// </summary>
    private static SceneObject Shot(SceneObject holder, string name, SceneObject impact, float radius, float lifetime)
    {
        var shot = holder.CreateChild(name);
        shot.Layer = PhysicsLayers.Projectile;
        // Continuous collision matters at these speeds: at 60 physics steps a second a bullet
        // moves about 1.8 units per step, far more than its 0.1 radius, and could skip through a
        // thin wall.
        shot.AddComponent<Rigidbody>(r => (r.Mass, r.UseGravity, r.ContinuousCollision) = (0.5f, false, true));
        shot.AddComponent<SphereCollider>(c => c.Radius = radius);
        shot.AddComponent<Projectile>(p => (p.Lifetime, p.ImpactEffect) = (lifetime, impact));
        return shot;
    }

    /// <summary>
    /// Emitting at 90 a second for 0.15 seconds gives about 13 sparks per hit, which shrink and
    /// fade within 0.4 seconds.
    /// </summary>
    private static SceneObject Impact(SceneObject holder) => OneShotBurst.Template(holder, "Shot Impact", seconds: 0.15f, new ParticleLook(
        new Colour(1f, 0.8f, 0.35f), new Colour(1f, 0.2f, 0.05f, 0f),
        StartSize: 0.3f, EndSize: 0.05f, Speed: 6f, Lifetime: 0.4f, Rate: 90f, Spread: 80f));
}
