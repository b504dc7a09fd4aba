using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.World.People;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.People;

/// <summary>The hen: a light upright body that slides along the ground, its model hidden until it bolts, and a cluck.</summary>
public static class HenTemplate
{
    /// <summary>With the body's drag the push settles at a dash of about 4 m/s.</summary>
    public const float Push = 12f;

    public const float Mass = 1.5f;
    public const float Drag = 2f;

    public static SceneObject Build(Scene scene, SceneObject holder)
    {
        var root = holder.CreateChild("Hen");
        var gfx = EnemyModels.Hen(scene, root);
        gfx.SetActive(false);
        root.AddComponent<Rigidbody>(r => (r.Mass, r.Drag, r.Friction, r.Constraints) = (Mass, Drag, 0f, RigidbodyConstraints.FreezeRotation));
        root.AddComponent<SphereCollider>(c => (c.Radius, c.Center) = (0.2f, new Vector3(0f, 0.2f, 0f)));
        var voice = root.AddComponent<AudioSource>(s => (s.Clip, s.SpatialBlend, s.MaxDistance) = (PeopleSounds.Cluck, 1f, 30f));
        voice.Enabled = false;
        root.AddComponent<HenRun>(h => (h.speed, h.gfx, h.source) = (Push, gfx, voice));
        return root;
    }
}
