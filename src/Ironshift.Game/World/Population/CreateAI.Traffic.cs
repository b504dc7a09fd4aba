using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.World.Population;

/// <summary>The city's own life: pedestrians, and traffic cars set on the streets just out of the camera's sight.</summary>
public sealed partial class CreateAI
{
    public const string TwoWay = "TwoWay";
    public const string NextPoint = "NextPoint";
    public const string PreviousPoint = "PreviousPoint";
    public const string TrafficCarName = "AIVehicle";

    public const float NodeSearch = 200f;
    public const float NearestNode = 50f;
    public const float FarthestNode = 150f;

    /// <summary>The ground under a node is looked for from this far above it, over the kerb and anything lying on the road.</summary>
    public const float GroundProbeHeight = 10f;

    public const float CarLift = 0.5f;

    private static readonly LayerMask _ground = LayerMask.Of(PhysicsLayers.Ground);
    private readonly List<Collider> _nodes = [];

    private void SpawnPedestrian(AIContoller ai, SceneObject template)
    {
        if (!TryPoint(SpawnRule.Pedestrian, out var point) || ai.currentHumans >= ai.maxHumans)
            return;
        ai.currentHumans++;
        // Every pedestrian gives its place back when it leaves, whoever built its template.
        if (template.GetComponent<FarUnseenRemoval>() is null)
            template.AddComponent<FarUnseenRemoval>(r => r.kind = PopulationKind.Human);
        Spawn(template, point, Quaternion.Identity);
    }

    private void SpawnTraffic(AIContoller ai, GameManager? mission)
    {
        if (ai.vehicleTemplates.Length == 0 || Camera.MainOf(Host) is null)
            return;
        var here = Transform.Position;
        Scene.OverlapSphere(here, NodeSearch, _nodes, nodeMask);
        foreach (var collider in _nodes)
        {
            if (ai.currentVehicles >= ai.maxVehicles)
                return;
            var distance = Vector3.Distance(collider.Transform.Position, here);
            if (distance <= NearestNode || distance >= FarthestNode || collider.GetComponent<PathNode>() is not { } node)
                continue;
            if (CameraVisibility.IsOutsideMainCameraView(Host, collider.Bounds))
                SpawnCar(ai, mission, node);
        }
    }

    private void SpawnCar(AIContoller ai, GameManager? mission, PathNode node)
    {
        if (!TrafficAllowed(mission))
            return;
        var free = NodeIsFree(node);
        AIVehicle = Pick(ai.vehicleTemplates);
        // A street's end has no node to drive on to in one of the two directions.
        if (!free || ai.currentVehicles >= ai.maxVehicles || node.Previous is null || node.Next is null)
            return;
        var at = node.Transform.Position;
        if (!Scene.Raycast(at + (Vector3.UnitY * GroundProbeHeight), -Vector3.UnitY, out var ground, GroundProbeHeight * 2f, _ground, QueryTriggers.Ignore))
            return;
        ai.currentVehicles++;
        var car = Spawn(AIVehicle, ground.Point + (Vector3.UnitY * CarLift), Quaternion.Identity);
        car.Name = TrafficCarName;
        AiVehicleCreated = car;
        if (car.GetComponent<TrafficDriver>() is { } driver)
            SetOff(car, driver, node);
    }

    // The battle zone never opens the mission's spawn gate, and its open streets should not stay empty for it.
    private static bool TrafficAllowed(GameManager? mission) =>
        mission is not null && (mission.spawnEnemies || GameManager.Mode == Modes.BattleZone);

    private bool NodeIsFree(PathNode node)
    {
        Scene.OverlapSphere(node.Transform.Position, offsetDistance, _found);
        return !_found.Exists(static c => c.Object.CompareTag(Tags.Vehicle));
    }

    // A two-way street takes the car in either direction, a lane's width to its right; a one-way street sends it
    // along the nodes, scattered across the road.
    private void SetOff(SceneObject car, TrafficDriver driver, PathNode node)
    {
        if (node.Mode == TwoWay)
        {
            randomWay = Random.Range(1, 3);
            var forward = randomWay == 1;
            Drive(car, driver, node, forward ? 1 : -1, forward ? NextPoint : PreviousPoint);
            car.Transform.Position += car.Transform.Right * node.LaneWidth;
            return;
        }
        Drive(car, driver, node, 1, PreviousPoint);
        car.Transform.Position += car.Transform.Right * (Random.Range(-node.LaneWidth, node.LaneWidth) / 2f);
    }

    private static void Drive(SceneObject car, TrafficDriver driver, PathNode node, int direction, string heading)
    {
        var next = node.Following(direction)!;
        driver.Direction = direction;
        driver.Heading = heading;
        driver.CurrentNode = node;
        driver.NextNode = next;
        var way = next.Transform.Position - node.Transform.Position;
        car.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, MathF.Atan2(way.X, way.Z) * (180f / MathF.PI), 0f));
    }
}
