using Ironshift.Game.Content.City;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.Population;

/// <summary>
/// The city's road nodes as scene objects under "Traffic Nodes": each a small trigger on the path-node layer (the
/// spawner's node mask finds them; nothing collides with them) carrying its path node, chained along its street.
/// </summary>
public static class TrafficNodes
{
    public const string RootName = "Traffic Nodes";
    public const float ColliderRadius = 1f;

    public static LayerMask Mask => LayerMask.Of(PhysicsLayers.PathNode);

    public static PathNode[] Build(Scene scene, RoadNetwork roads)
    {
        var physics = scene.GetSystem<PhysicsWorld>();
        for (var layer = 0; layer < PhysicsLayers.Count; layer++)
            physics.SetLayerCollision(PhysicsLayers.PathNode, layer, false);
        var root = scene.CreateObject(RootName);
        var nodes = roads.Nodes.Select(road => Node(root, road)).ToArray();
        foreach (var road in roads.Nodes)
        {
            var node = nodes[road.Index];
            node.Previous = road.Previous >= 0 ? nodes[road.Previous] : null;
            node.Next = road.Next >= 0 ? nodes[road.Next] : null;
        }
        return nodes;
    }

    private static PathNode Node(SceneObject root, RoadNode road)
    {
        var node = root.CreateChild($"Node {road.Index}");
        node.Layer = PhysicsLayers.PathNode;
        node.Transform.Position = road.Position;
        node.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (ColliderRadius, true));
        return node.AddComponent<PathNode>(p => (p.LaneWidth, p.Mode) = (road.LaneWidth, road.Mode));
    }
}
