using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.World;

/// <summary>
/// The least city for the spawner: a mission of one mode, a wide flat walkable ground, the player at the origin,
/// the population controller and enemy list, and a camera looking along +Z whose spawner is switched on by <see cref="Start"/>.
/// </summary>
public sealed class PopulationFixture : IDisposable
{
    public PopulationFixture(int mode = Modes.Career, int level = 1, int totalKills = 5, int points = 1000)
    {
        Mission = new MissionFixture(mode: mode, level: level, totalKills: totalKills, points: points);
        var ground = Scene.CreateObject("Ground");
        ground.Layer = PhysicsLayers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(800f, 1f, 800f));
        var walk = Scene.CreateObject("Walkable");
        walk.AddComponent<NavWalkableArea>(a => a.Size = new Vector2(800f, 800f));
        Player = Scene.CreateObject("Robot");
        Player.Tag = Tags.Player;
        Mission.Mission.activePlayer = Player;
        Mission.Mission.spawnEnemies = true;
        Mission.Mission.spawnMines = true;
        Population = Scene.CreateObject("AIController").AddComponent<AIContoller>(a => a.showStatus = false);
        var spawned = Scene.CreateObject("Spawned Enemies");
        Scene.CreateObject("Enemy Spawner").AddComponent<Enemy_Spawner_Custom>(s => s.objective_obj = spawned);
        Templates = Scene.CreateObject("Templates", active: false);
        Camera = Scene.CreateObject("Main Camera", active: false);
        Camera.Tag = Platform.Rendering.Camera.MainCameraTag;
        Camera.Transform.Position = new Vector3(0f, 2f, 0f);
        Camera.AddComponent<Camera>(c => c.Far = 1000f);
        Spawner = Camera.AddComponent<CreateAI>(c => c.nodeMask = LayerMask.Of(PhysicsLayers.PathNode));
        Host.Step();
    }

    public MissionFixture Mission { get; }

    public HeadlessHost Host => Mission.Host;

    public Scene Scene => Host.Scene;

    public SceneObject Player { get; }

    public AIContoller Population { get; }

    public SceneObject Templates { get; }

    public SceneObject Camera { get; }

    public CreateAI Spawner { get; }

    /// <summary>Wakes the camera's spawner: its gate hold and first pass start now.</summary>
    public void Start()
    {
        Camera.SetActive(true);
        Host.Step();
    }

    /// <summary>An inactive template: a tagged object, with a small collider unless told.</summary>
    public SceneObject Template(string name, string tag = Tags.Enemy, bool collider = true)
    {
        var template = Templates.CreateChild(name);
        template.Tag = tag;
        if (collider)
            template.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        return template;
    }

    /// <summary>A traffic car template: a driver and the far, unseen removal on a tagged body.</summary>
    public SceneObject Car()
    {
        var car = Template("Car", Tags.Vehicle);
        car.AddComponent<TrafficDriver>();
        return car;
    }

    /// <summary>A street of path nodes on the node layer, chained in order.</summary>
    public PathNode[] Street(string mode, params Vector3[] points)
    {
        var nodes = points.Select((p, i) =>
        {
            var node = Scene.CreateObject($"Node {i}");
            node.Layer = PhysicsLayers.PathNode;
            node.Transform.Position = p;
            node.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (1f, true));
            return node.AddComponent<PathNode>(n => (n.LaneWidth, n.Mode) = (3f, mode));
        }).ToArray();
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i].Previous = i > 0 ? nodes[i - 1] : null;
            nodes[i].Next = i < nodes.Length - 1 ? nodes[i + 1] : null;
        }
        return nodes;
    }

    /// <summary>A three-node street across the view at <paramref name="z"/>: only its middle node can take a car.</summary>
    public PathNode CrossStreet(float z, string mode = CreateAI.TwoWay) =>
        Street(mode, new Vector3(-30f, 0f, z), new Vector3(0f, 0f, z), new Vector3(30f, 0f, z))[1];

    public List<SceneObject> Spawned(string name) =>
        [.. Scene.AllObjects().Where(o => o.Name == name && o.ActiveInHierarchy && !o.IsRemoved)];

    public void Dispose() => Mission.Dispose();
}
