using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Mission;
using Ironshift.Game.World.Flying;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Waypoints;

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
    public const float Speed = 9f;

    public static SpawnFlying Build(Scene scene, GameManager mission, MachineTemplates effects, Vector3 centre)
    {
        var root = scene.CreateObject("SpawnFlying");
        var points = Enumerable.Range(0, Routes).Select(i => Route(root, i, centre)).ToArray();
        var holder = scene.CreateObject("Sky Drone Templates", active: false);
        var flyer = MachineBuilder.Drone(scene, holder, effects, new MachinePlacement(MachineKind.Drone, Vector3.Zero, 0f, []));
        flyer.Object.Name = "Sky Drone";
        flyer.Object.AddComponent<WaypointMover>(m => (m.Speed, m.TurnRate, m.AtEnd) = (Speed, 90f, RouteEnd.Loop));
        var watched = new[] { mission.robotPlayer, mission.carPlayer, mission.busPlayer }.OfType<SceneObject>().Select(static b => b.Transform).ToArray();
        return root.AddComponent<SpawnFlying>(s => (s.max, s.player, s.flyingEnemies, s.spawnPoints) = (Max, watched, [flyer.Object], points));
    }

    // A square loop over the blocks, a quarter turn apart per route, its spawn point at the first corner.
    private static WayPointData Route(SceneObject root, int index, Vector3 centre)
    {
        var holder = root.CreateChild($"Sky Route {index}").AddComponent<WaypointHolder>();
        var radius = 45f + (index * 18f);
        var turn = index * MathF.PI / 2f;
        for (var corner = 0; corner < 4; corner++)
        {
            var angle = turn + (corner * MathF.PI / 2f);
            var point = holder.Object.CreateChild($"Corner {corner}");
            point.Transform.Position = centre + new Vector3(MathF.Cos(angle) * radius, Height + (index * 4f), MathF.Sin(angle) * radius);
            holder.Points.Add(point.Transform);
        }
        var spawn = holder.Object.CreateChild("Spawn Point");
        spawn.Transform.Position = holder.Points[0].Position;
        return spawn.AddComponent<WayPointData>();
    }
}
