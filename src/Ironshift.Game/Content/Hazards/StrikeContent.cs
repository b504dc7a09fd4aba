using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.Models;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Hazards;

/// <summary>
/// Turns the strike marker into a real air strike: a red ring the size of the zone it hurts, a launch point high
/// above, and the missile that dives from there and bursts on the ground.
/// </summary>
public static class StrikeContent
{
    public const float LaunchHeight = 70f;

    public static readonly Material Zone = new(new Colour(1f, 0.1f, 0.05f, 0.28f)) { Name = "Strike Zone", Emission = new Colour(0.5f, 0.03f, 0.01f) };

    public static AirStrike Arm(SceneObject marker, SceneObject holder)
    {
        var zone = Rig.Part(marker, "strikeZone", PrimitiveShape.Cylinder, new Vector3(0f, 0.04f, 0f), new Vector3(AirStrike.Radius * 2f, 0.03f, AirStrike.Radius * 2f), Zone);
        zone.GetComponent<MeshRenderer>()!.IsStatic = false;
        var launch = marker.CreateChild("missileSpawner");
        launch.Transform.LocalPosition = new Vector3(0f, LaunchHeight, 0f);
        launch.Transform.LocalRotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        var missile = Missile(holder, HazardEffects.Blast(holder, "Strike Blast", 2f, active: true));
        return marker.AddComponent<AirStrike>(s => (s.missile, s.missileSpawner) = (missile, launch.Transform));
    }

    private static SceneObject Missile(SceneObject holder, SceneObject blast)
    {
        var missile = holder.CreateChild("StrikeMissile");
        missile.Layer = PhysicsLayers.EnemyProjectile;
        Rig.Part(missile, "Body", PrimitiveShape.Capsule, Vector3.Zero, new Vector3(0.6f, 2.6f, 0.6f), Palette.Gunmetal, new Vector3(90f, 0f, 0f));
        Rig.Part(missile, "Nose", PrimitiveShape.Cone, new Vector3(0f, 0f, 1.5f), new Vector3(0.6f, 0.7f, 0.6f), Palette.EnemyRed, new Vector3(90f, 0f, 0f));
        Rig.Part(missile, "Flame", PrimitiveShape.Sphere, new Vector3(0f, 0f, -1.4f), new Vector3(0.5f), MachineEffects.RocketGlow);
        // Falling under gravity as well, it comes to rest touching the ground rather than a hair above it.
        missile.AddComponent<Rigidbody>(r => (r.Mass, r.UseGravity, r.ContinuousCollision) = (1f, true, true));
        missile.AddComponent<CapsuleCollider>(c => (c.Radius, c.Height, c.Direction) = (0.35f, 2.6f, 2));
        missile.AddComponent<TrailRenderer>(t => (t.Lifetime, t.Width, t.Colour, t.EndColour) = (1f, 0.8f, new Colour(0.8f, 0.78f, 0.75f, 0.8f), new Colour(0.5f, 0.5f, 0.5f, 0f)));
        missile.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (1f, 8f, 200f));
        missile.AddComponent<MissileMover>(m => (m.Lifetime, m.collisionEffect, m.missileSound) = (6, blast, HazardSounds.Incoming));
        return missile;
    }
}
