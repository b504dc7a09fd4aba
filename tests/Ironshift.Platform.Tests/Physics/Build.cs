/*
 * Builds the objects the physics tests share: a ground slab, and boxes and balls that have a
 * collider but no body until Body adds a Rigidbody. A test makes the shape first, then passes it
 * to Body if it should move and to Log if its contacts should be recorded.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Physics;

/// <summary>The few objects physics tests are made of.</summary>
internal static class Build
{
    /// <summary>A static 200 × 1 × 200 slab whose top is at y = 0.</summary>
    public static SceneObject Ground(Scene scene, int layer = PhysicsLayers.Ground)
    {
        var ground = scene.CreateObject("ground");
        ground.Layer = layer;
        // Half the slab's thickness below zero, so a shape's rest height is simply its own half
        // height: 0.5 for a ball of the default radius.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(200f, 1f, 200f));
        return ground;
    }

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, int layer = PhysicsLayers.Default, bool trigger = false)
    {
        var box = scene.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
        return box;
    }

    public static SceneObject Ball(Scene scene, string name, Vector3 position, float radius = 0.5f, int layer = PhysicsLayers.Default, bool trigger = false)
    {
        var ball = scene.CreateObject(name);
        ball.Layer = layer;
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>(s =>
        {
            s.Radius = radius;
            s.IsTrigger = trigger;
        });
        return ball;
    }

    public static Rigidbody Body(SceneObject target, float mass = 1f, bool kinematic = false) =>
        target.AddComponent<Rigidbody>(r =>
        {
            r.Mass = mass;
            r.IsKinematic = kinematic;
        });

    /// <summary>
    /// Logs given the same list interleave their lines in the order the callbacks ran, so a test
    /// can compare both sides of a contact.
    /// </summary>
    public static ContactLog Log(SceneObject target, List<string> journal) => target.AddComponent<ContactLog>(l => l.Journal = journal);
}
