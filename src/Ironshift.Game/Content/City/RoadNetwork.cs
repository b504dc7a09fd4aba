namespace Ironshift.Game.Content.City;

/// <summary>The traffic nodes of the city: one chain per street, each street two-way.</summary>
public sealed record RoadNetwork(IReadOnlyList<RoadNode> Nodes)
{
    public const string TwoWay = "TwoWay";

    /// <summary>Chains nodes along every street of <paramref name="layout"/>, one at each crossing and one between crossings.</summary>
    public static RoadNetwork For(CityLayout layout)
    {
        var nodes = new List<RoadNode>();
        var lane = layout.StreetWidth * 0.25f;
        void Chain(int count, Func<int, System.Numerics.Vector3> at)
        {
            var first = nodes.Count;
            for (var k = 0; k < count; k++)
                nodes.Add(new RoadNode(first + k, at(k), k == 0 ? -1 : first + k - 1, k == count - 1 ? -1 : first + k + 1, lane, TwoWay));
        }

        var half = layout.Pitch * 0.5f;
        for (var i = 0; i <= layout.BlocksX; i++)
        {
            var x = layout.StreetCentreX(i);
            Chain((layout.BlocksZ * 2) + 1, k => new(x, 0f, layout.StreetCentreZ(0) + (k * half)));
        }
        for (var i = 0; i <= layout.BlocksZ; i++)
        {
            var z = layout.StreetCentreZ(i);
            Chain((layout.BlocksX * 2) + 1, k => new(layout.StreetCentreX(0) + (k * half), 0f, z));
        }
        return new RoadNetwork(nodes);
    }
}
