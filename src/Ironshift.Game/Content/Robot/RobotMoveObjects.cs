using System.Numerics;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Player;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;
using static Ironshift.Game.Content.Robot.EffectParts;

namespace Ironshift.Game.Content.Robot;

/// <summary>The objects the special moves show or throw: the energy ball, the flame, the kick's reach, the stomp's ground burst, the landing dust, and the powers' wind and spiral.</summary>
public static class RobotMoveObjects
{
    private static readonly Colour _ball = new(0.35f, 0.85f, 1f);
    private static readonly Colour _fire = new(1f, 0.55f, 0.12f);

    /// <summary>The energy ball template: a glowing orb with a trail that flies ahead and burns what it meets.</summary>
    public static SceneObject MagicBall(Scene scene)
    {
        var ball = scene.CreateObject("MagicBall", active: false);
        Shape(ball, "Orb", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1.1f), _ball, 0.9f);
        Shape(ball, "Core", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.6f), Colour.White, 1f);
        Flash(ball, _ball, 4f, 9f);
        ball.AddComponent<TrailRenderer>(t =>
        {
            t.Lifetime = 0.35f;
            t.Width = 0.8f;
            t.Colour = _ball.WithAlpha(0.7f);
        });
        ball.AddComponent<Rigidbody>(b => (b.IsKinematic, b.UseGravity) = (true, false));
        ball.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (0.8f, true));
        ball.AddComponent<CombatDamage>(d => d.damage = 400f);
        ball.AddComponent<MagicBallFlight>();
        return ball;
    }

    /// <summary>The flame: fire pouring ahead of the robot with a long capsule of contact damage.</summary>
    public static SceneObject Flame(SceneObject body, float height)
    {
        var flame = body.CreateChild("Flame", active: false);
        flame.Transform.LocalPosition = new Vector3(0f, height * 0.15f, 0.8f);
        Sparks(flame, "Fire", _fire, 16f, 1.1f, 12f, life: 0.55f, gravity: -0.2f, loop: true, rate: 160f);
        Flash(flame, _fire, 5f, 12f).Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        flame.AddComponent<CapsuleCollider>(c =>
        {
            c.Radius = 1.3f;
            c.Height = 9f;
            c.Direction = 2;
            c.Center = new Vector3(0f, 0f, 4.5f);
            c.IsTrigger = true;
        });
        flame.AddComponent<CombatDamage>(d => d.damage = 150f);
        return flame;
    }

    /// <summary>The kick's reach in front of the robot at hip height.</summary>
    public static SceneObject KickCollider(SceneObject body)
    {
        var kick = body.CreateChild("KickCollider", active: false);
        kick.Transform.LocalPosition = new Vector3(0f, 0f, 1.6f);
        kick.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (1.5f, true));
        kick.AddComponent<CombatDamage>(d => d.damage = 300f);
        return kick;
    }

    /// <summary>The stomp's burst of dust and light at the robot's feet.</summary>
    public static SceneObject PunchEffect(SceneObject body, float height)
    {
        var effect = body.CreateChild("PunchEffect", active: false);
        effect.Transform.LocalPosition = new Vector3(0f, (-height / 2f) + 0.1f, 0f);
        effect.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));
        Burst(effect, new Colour(0.9f, 0.8f, 0.6f), 50f, 160, time: 0.6f);
        return effect;
    }

    /// <summary>The ground marker shown while landing; its second child is the dust.</summary>
    public static SceneObject TerrainDetect(SceneObject body, float height)
    {
        var marker = body.CreateChild("TerrainDetect", active: false);
        marker.Transform.LocalPosition = new Vector3(0f, -height / 2f, 0f);
        marker.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));
        Shape(marker, "Marker", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(2.5f, 0.05f, 2.5f), new Colour(0.6f, 0.9f, 1f), 0.35f, new Vector3(90f, 0f, 0f));
        var dust = marker.CreateChild("Dust", active: false);
        Sparks(dust, "Dust", new Colour(0.75f, 0.7f, 0.6f), 6f, 1.2f, 85f, life: 0.9f, gravity: 0.1f, loop: true, rate: 90f);
        return marker;
    }

    /// <summary>The rush of air around the robot as it dives.</summary>
    public static SceneObject Wind(SceneObject body)
    {
        var wind = body.CreateChild("WindParticle", active: false);
        wind.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));
        Sparks(wind, "Streaks", new Colour(0.85f, 0.95f, 1f, 0.7f), 14f, 0.35f, 25f, life: 0.4f, gravity: 0f, loop: true, rate: 120f);
        return wind;
    }

    /// <summary>The fly power's spiral of light around the robot.</summary>
    public static SceneObject Spiral(SceneObject body, float height)
    {
        var spiral = body.CreateChild("SpiralParticle", active: false);
        spiral.Transform.LocalPosition = new Vector3(0f, -height / 2f, 0f);
        spiral.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(-90f, 0f, 0f));
        Sparks(spiral, "Spiral", new Colour(0.5f, 0.8f, 1f), 9f, 0.5f, 15f, life: 0.8f, gravity: 0f, loop: true, rate: 140f);
        Flash(spiral, new Colour(0.5f, 0.8f, 1f), 4f, 10f);
        return spiral;
    }
}
