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
    public static readonly Material Glow = new(new Colour(1f, 0.1f, 0.05f, 0.55f)) { Name = "Mine Glow", Emission = new Colour(0.9f, 0.05f, 0.02f) };

    public static SceneObject Build(SceneObject holder)
    {
        var mine = holder.CreateChild("LandMine");
        mine.Tag = Tags.LandMine;
        mine.Layer = PhysicsLayers.Pickup;
        var casing = Rig.Part(mine, "Casing", PrimitiveShape.Cylinder, new Vector3(0f, 0.14f, 0f), new Vector3(1.8f, 0.28f, 1.8f), Casing);
        Rig.Part(mine, "Cap", PrimitiveShape.Cylinder, new Vector3(0f, 0.32f, 0f), new Vector3(0.8f, 0.1f, 0.8f), Palette.Gunmetal);
        // The bulb and its glow on the casing go dark together, so the blink reads from down the street.
        var bulb = Rig.Joint(mine, "Bulb", new Vector3(0f, 0.45f, 0f));
        Rig.Part(bulb, "Lamp", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.45f), Bulb);
        Rig.Part(bulb, "Glow", PrimitiveShape.Cylinder, new Vector3(0f, -0.15f, 0f), new Vector3(1.5f, 0.02f, 1.5f), Glow);
        var light = bulb.AddComponent<Light>(l => (l.Kind, l.Colour, l.Intensity, l.Range) = (LightKind.Point, new Colour(1f, 0.15f, 0.05f), 2f, 6f));
        var blast = HazardEffects.Blast(mine, "Explosion", 1.2f, active: false);
        // A kinematic body lets the pad meet the player's bodies, which may themselves be moved without physics.
        mine.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        mine.AddComponent<SphereCollider>(c => (c.Radius, c.Center, c.IsTrigger) = (PadRadius, new Vector3(0f, 0.5f, 0f), true));
        mine.AddComponent<LandMine>(m => (m.pointLight, m.explosionParticle) = (light, blast));
        mine.AddComponent<DestroyMines>(d => (d.myRoot, d.myBody) = (mine, casing.GetComponent<MeshRenderer>()));
        return mine;
    }
}
