using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Enemies.Projectiles;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Brutes;

/// <summary>
/// What the brutes throw: a boulder, an oil drum and a wrecked car's bonnet the gorilla holds in its hand and
/// hurls, the hammer giant's shock rock, and the burst of debris each leaves where it strikes.
/// </summary>
public static class BruteProps
{
    public const float PropSpeed = 38f;
    public const float PropDamage = 50f;

    private static readonly Material _rock = new(new Colour(0.42f, 0.4f, 0.38f)) { Name = "Boulder" };
    private static readonly Material _drum = new(new Colour(0.72f, 0.16f, 0.1f)) { Name = "Oil Drum" };
    private static readonly Material _bonnet = new(new Colour(0.2f, 0.35f, 0.62f)) { Name = "Car Bonnet" };
    private static readonly Material _shock = new(new Colour(0.95f, 0.55f, 0.2f)) { Name = "Shock Rock", Emission = new Colour(0.8f, 0.35f, 0.1f) };

    /// <summary>One prop's shape, built the same way in the hand and in flight.</summary>
    private sealed record Shape(string Name, PrimitiveShape Primitive, Vector3 Size, Material Material);

    private static readonly Shape[] _thrown =
    [
        new("Boulder", PrimitiveShape.Sphere, new Vector3(1.6f), _rock),
        new("Oil Drum", PrimitiveShape.Cylinder, new Vector3(1.1f, 1.6f, 1.1f), _drum),
        new("Car Bonnet", PrimitiveShape.Cube, new Vector3(2f, 0.3f, 1.5f), _bonnet),
    ];

    /// <summary>The gorilla's held props, hidden under its right hand, and the thrown template of each, in the same order.</summary>
    public static (List<SceneObject?> Held, List<SceneObject?> Thrown) Gorilla(SceneObject hand, SceneObject holder, SceneObject debris)
    {
        var held = new List<SceneObject?>();
        var thrown = new List<SceneObject?>();
        foreach (var shape in _thrown)
        {
            var prop = hand.CreateChild(shape.Name, active: false);
            prop.Transform.LocalPosition = new Vector3(0f, -0.25f, 0f);
            Rig.Part(prop, "Mesh", shape.Primitive, Vector3.Zero, shape.Size, shape.Material);
            held.Add(prop);
            thrown.Add(Thrown(holder, shape, debris));
        }
        return (held, thrown);
    }

    /// <summary>The glowing rock the hammer giant's swing sends flying.</summary>
    public static SceneObject ShockRock(SceneObject holder, SceneObject debris) =>
        Thrown(holder, new Shape("Shock Rock", PrimitiveShape.Sphere, new Vector3(1.2f), _shock), debris);

    /// <summary>Dust and chips thrown up where a prop breaks.</summary>
    public static SceneObject Debris(SceneObject holder) => OneShotBurst.Template(holder, "Prop Debris", seconds: 0.3f, new ParticleLook(
        new Colour(0.55f, 0.5f, 0.45f), new Colour(0.35f, 0.33f, 0.3f, 0f),
        StartSize: 0.5f, EndSize: 1.6f, Speed: 6f, Lifetime: 1f, Rate: 90f, Spread: 80f, Gravity: 1.2f));

    private static SceneObject Thrown(SceneObject holder, Shape shape, SceneObject debris)
    {
        var prop = holder.CreateChild("Thrown " + shape.Name);
        prop.Layer = PhysicsLayers.EnemyProjectile;
        Rig.Part(prop, "Mesh", shape.Primitive, Vector3.Zero, shape.Size, shape.Material);
        prop.AddComponent<Rigidbody>(r => (r.IsKinematic, r.UseGravity) = (true, false));
        prop.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (MathF.Max(shape.Size.X, shape.Size.Z) * 0.6f, true));
        prop.AddComponent<LargeProjectileMover>(m => (m.speed, m.damage, m.hitParticle) = (PropSpeed, PropDamage, debris));
        return prop;
    }
}
