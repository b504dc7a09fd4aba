/*
 * Sets up the bomb hazard from code when the gameplay scene is built with missile strikes on.
 * Build places candidate points under a root in the scene, then makes the bomb and the planting
 * show as templates under the holder. The spawner on the root receives all three, and the planting
 * component is added after it because it needs that spawner.
 */
using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Models;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Hazards;

/// <summary>
/// The mines-and-missiles bomb: a few street corners it may be planted on, a beam of light that marks the planting,
/// and the bomb itself, with a tall beacon so the player can find and defuse it.
/// </summary>
public static class BombContent
{
    public const int Points = 6;

    public static readonly Material Beacon = new(new Colour(1f, 0.3f, 0.1f, 0.35f)) { Name = "Bomb Beacon", Emission = new Colour(0.8f, 0.2f, 0.05f) };

    /// <summary>
    /// The holder should be inactive, as the hazard builder passes it, so the templates under it
    /// stay dormant and unseen.
    /// </summary>
    public static BombSpawnner Build(Scene scene, CityInfo city, SceneObject holder)
    {
        var root = scene.CreateObject("BombSpawnner");
        var points = SpreadPoints(city).Select((p, i) =>
        {
            var point = root.CreateChild($"Bomb Point {i}");
            point.Transform.Position = p;
            return point.Transform;
        }).ToArray();
        var spawner = root.AddComponent<BombSpawnner>(b => (b.spawnPoints, b.bombTemplate, b.bombPlantingAnim) = (points, Bomb(holder), Planting(holder)));
        root.AddComponent<BombPlanting>(p => p.spawner = spawner);
        return spawner;
    }

    // Every few spawn points, so the bomb lands in a different part of town each time.
    private static IEnumerable<Vector3> SpreadPoints(CityInfo city)
    {
        // With no spawn points the plaza centre stands in, so the spawner gets at least one point.
        if (city.SpawnPoints.Count == 0)
            return [city.PlazaCentre];
        // Twenty spawn points give a step of 3 and indices 0, 3, 6, 9, 12 and 15; Take drops 18.
        // Below six the division gives 0, and Max lifts it to 1 so the modulo cannot divide by
        // zero.
        var step = Math.Max(1, city.SpawnPoints.Count / Points);
        return city.SpawnPoints.Where((_, i) => i % step == 0).Take(Points).Select(static s => s.Position);
    }

    private static SceneObject Bomb(SceneObject holder)
    {
        var bomb = holder.CreateChild("Bomb");
        bomb.Layer = PhysicsLayers.Pickup;
        Rig.Part(bomb, "Shell", PrimitiveShape.Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(1.4f), Palette.Black);
        Rig.Part(bomb, "Fuse", PrimitiveShape.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.15f, 0.4f, 0.15f), Palette.Gunmetal);
        Rig.Part(bomb, "Spark", PrimitiveShape.Sphere, new Vector3(0f, 1.75f, 0f), new Vector3(0.25f), MineTemplate.Bulb);
        Rig.Part(bomb, "Beacon", PrimitiveShape.Cylinder, new Vector3(0f, 20f, 0f), new Vector3(0.8f, 40f, 0.8f), Beacon);
        bomb.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        // A trigger overlaps bodies without blocking them; centred 0.8 up, its radius of 2 narrows
        // to about 1.8 at the bomb's base.
        bomb.AddComponent<SphereCollider>(c => (c.Radius, c.Center, c.IsTrigger) = (2f, new Vector3(0f, 0.8f, 0f), true));
        bomb.AddComponent<AudioSource>(s => (s.SpatialBlend, s.MinDistance, s.MaxDistance) = (0.5f, 4f, 80f));
        bomb.AddComponent<BombDefuse>(d => d.defuseSound = HazardSounds.Defused);
        return bomb;
    }

    private static SceneObject Planting(SceneObject holder)
    {
        var show = holder.CreateChild("Bomb Planting");
        // Raised by half its height so the beam stands on the ground, as the bomb's beacon does.
        Rig.Part(show, "Beam", PrimitiveShape.Cylinder, new Vector3(0f, 30f, 0f), new Vector3(3f, 60f, 3f), Beacon);
        Rig.Part(show, "Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(6f, 0.04f, 6f), StrikeContent.Zone);
        return show;
    }
}
