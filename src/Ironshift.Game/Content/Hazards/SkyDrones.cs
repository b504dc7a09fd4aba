using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Mission;
using Ironshift.Game.World.Flying;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Hazards;

/// <summary>
/// The drones that patrol over the roofs: loops high above the streets round the player's start, a spawn point at
/// the start of each, and the flyer sent along them while the player is on the ground.
/// </summary>
public static class SkyDrones
{
    public const int Routes = 4;
    public const int Max = 3;
    public const float Height = 62f;

    public static SpawnFlying Build(Scene scene, GameManager mission, MachineTemplates effects, Vector3 centre)
    {
        var root = scene.CreateObject("SpawnFlying");
        var points = Enumerable.Range(0, Routes).Select(i => Route(root, i, centre)).ToArray();
        var holder = scene.CreateObject("Sky Drone Templates", active: false);
        var flyer = SkyFlyer.Build(scene, holder, effects, SkyFlyer.Missile(holder), "Sky Drone", Vector3.Zero);
        var watched = new[] { HazardContent.PlayedRobot(mission), mission.carPlayer, mission.busPlayer }.OfType<SceneObject>().Select(static b => b.Transform).ToArray();
        return root.AddComponent<SpawnFlying>(s => (s.max, s.player, s.flyingEnemies, s.spawnPoints) = (Max, watched, [flyer], points));
    }

    // A square loop over the blocks, a quarter turn apart per route, its spawn point at the first corner.
    private static WayPointData Route(SceneObject root, int index, Vector3 centre)
    {
        var holder = SkyFlyer.Loop(root, $"Sky Route {index}", centre, 45f + (index * 18f), centre.Y + Height + (index * 4f), index * MathF.PI / 2f);
        var spawn = holder.Object.CreateChild("Spawn Point");
        spawn.Transform.Position = holder.Points[0].Position;
        return spawn.AddComponent<WayPointData>();
    }
}
