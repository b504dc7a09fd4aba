using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Mission;
using Ironshift.Game.World.Flying;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Waypoints;

namespace Ironshift.Game.Content.Hazards;

/// <summary>
/// The flyers placed over the city, asleep until the level starts: bombers over the centre, a ring of them over the
/// middle blocks and one over the edges, each group on its own loop; and, in the career, a scout each level sends
/// low along the player's start street, so the first drone a player meets comes close.
/// </summary>
public static class FlyingGroups
{
    /// <summary>Flyers per group; the mode wakes fewer than that, so at most two a group.</summary>
    public const int PerGroup = 3;

    public static readonly (string Name, float Radius, float Height)[] Rings =
    [
        ("Bomb Enemies", 50f, 38f),
        ("Mid Enemies", 150f, 34f),
        ("Edge Enemies", 260f, 30f),
    ];

    /// <summary>
    /// The scout's run down the start street: it comes in over the low roofs far ahead and dips to the robot's head
    /// height as it nears, stopping where the follow camera shows it under the HUD's top bar.
    /// </summary>
    public static readonly (float Ahead, float Height) ScoutFar = (110f, 12f);

    public static readonly (float Ahead, float Height) ScoutNear = (20f, 3f);

    public const float ScoutHover = 30f;

    public static FlyingEnemyEnabler Build(Scene scene, CityInfo city, GameManager mission, MachineTemplates effects)
    {
        var root = scene.CreateObject("FlyingEnemies");
        var templates = scene.CreateObject("Flying Enemy Templates", active: false);
        var missile = SkyFlyer.Missile(templates);
        var groups = Rings.Select(ring => Group(scene, root, effects, missile, city.PlazaCentre, ring)).ToArray();
        if (mission.levels is { } career)
            Scouts(scene, city, career, effects, missile, templates);
        return root.AddComponent<FlyingEnemyEnabler>(e => (e.bombEnemies, e.midEnemies, e.edgeEnemies) = (groups[0], groups[1], groups[2]));
    }

    // One loop per group; its flyers start a corner apart so they do not fly in a clump.
    private static SceneObject Group(Scene scene, SceneObject root, MachineTemplates effects, SceneObject missile, Vector3 centre, (string Name, float Radius, float Height) ring)
    {
        var group = root.CreateChild(ring.Name, active: false);
        var route = SkyFlyer.Loop(root, ring.Name + " Route", centre, ring.Radius, centre.Y + ring.Height, MathF.PI / 4f);
        for (var i = 0; i < PerGroup; i++)
        {
            var flyer = SkyFlyer.Build(scene, group, effects, missile, $"Flyer {i}", route.PointAt(i), route);
            flyer.SetActive(false);
        }
        return group;
    }

    private static void Scouts(Scene scene, CityInfo city, SceneObject career, MachineTemplates effects, SceneObject missile, SceneObject templates)
    {
        var scout = SkyFlyer.Build(scene, templates, effects, missile, "Scout Drone", Vector3.Zero);
        // It fires from as far as any flyer but comes on down the street before it stops to face the player.
        scout.GetComponent<LookAtPLayerAI>()!.range = ScoutHover;
        for (var level = 0; level < career.ChildCount && level < city.PlayerPosition.ChildCount; level++)
        {
            var start = city.PlayerPosition.GetChild(level).Transform;
            var run = career.GetChild(level).CreateChild("Scout Run");
            var route = StreetRun(run, start);
            // Sent when the level object is shown, that is once the briefing is confirmed.
            run.AddComponent<SpawnFlyingEnemies>(s => (s.wpHolder, s.spawnPoint, s.enemyTemplate) = (route, route.Points[0], scout));
        }
    }

    // Up and down the street the player starts on: the scout comes in where the camera looks.
    private static WaypointHolder StreetRun(SceneObject run, Transform start)
    {
        var ahead = Vector3.Transform(Vector3.UnitZ, start.Rotation) with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var route = run.CreateChild("Scout Route").AddComponent<WaypointHolder>();
        foreach (var (name, (along, height)) in new[] { ("Far", ScoutFar), ("Near", ScoutNear) })
        {
            var point = route.Object.CreateChild(name);
            point.Transform.Position = start.Position + (ahead * along) + new Vector3(0f, height, 0f);
            route.Points.Add(point.Transform);
        }
        return route;
    }
}
