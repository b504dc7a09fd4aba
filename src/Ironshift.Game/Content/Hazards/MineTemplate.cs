using System.Numerics;
using Ironshift.Game.Content.Models;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Hazards;

/// <summary>The land mine the city spawner lays: a squat disc with a red bulb that blinks, a trigger pad a little wider than the disc, and its blast.</summary>
public static class MineTemplate
{
    public const float PadRadius = 1.4f;

    public static readonly Material Casing = new(new Colour(0.24f, 0.27f, 0.2f)) { Name = "Mine Casing" };
    public static readonly Material Bulb = new(new Colour(1f, 0.1f, 0.05f)) { Name = "Mine Bulb", Emission = new Colour(1f, 0.1f, 0.05f) };

    public static SceneObject Build(SceneObject holder)
    {
        var mine = holder.CreateChild("LandMine");
        mine.Tag = Tags.LandMine;
        mine.Layer = PhysicsLayers.Pickup;
        var casing = Rig.Part(mine, "Casing", PrimitiveShape.Cylinder, new Vector3(0f, 0.12f, 0f), new Vector3(1.3f, 0.24f, 1.3f), Casing);
        Rig.Part(mine, "Cap", PrimitiveShape.Cylinder, new Vector3(0f, 0.27f, 0f), new Vector3(0.6f, 0.08f, 0.6f), Palette.Gunmetal);
        var bulb = Rig.Part(mine, "Bulb", PrimitiveShape.Sphere, new Vector3(0f, 0.36f, 0f), new Vector3(0.22f), Bulb);
        var light = bulb.AddComponent<Light>(l => (l.Kind, l.Colour, l.Intensity, l.Range) = (LightKind.Point, new Colour(1f, 0.15f, 0.05f), 2f, 5f));
        var blast = HazardEffects.Blast(mine, "Explosion", 1.2f, active: false);
        // A kinematic body lets the pad meet the player's bodies, which may themselves be moved without physics.
        mine.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        mine.AddComponent<SphereCollider>(c => (c.Radius, c.Center, c.IsTrigger) = (PadRadius, new Vector3(0f, 0.5f, 0f), true));
        mine.AddComponent<LandMine>(m => (m.pointLight, m.explosionParticle) = (light, blast));
        mine.AddComponent<DestroyMines>(d => (d.myRoot, d.myBody) = (mine, casing.GetComponent<MeshRenderer>()));
        return mine;
    }
}
