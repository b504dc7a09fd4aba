namespace Ironshift.Platform.Navigation;

/// <summary>What a navigation surface is built from: walkable areas, the boxes cut out of them, and the agent size they are cut for.</summary>
public sealed class NavSurfaceDescription
{
    /// <summary>Side of one grid cell in metres; smaller is finer and slower to build.</summary>
    public float CellSize { get; init; } = 0.5f;

    /// <summary>Obstacles are grown by this much so an agent's centre keeps its body clear of walls.</summary>
    public float AgentRadius { get; init; } = 0.5f;

    /// <summary>Boxes that start higher than this above the ground (bridges, signs) do not cut it.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>Neighbouring ground may differ by this much in height and still join.</summary>
    public float MaxStepHeight { get; init; } = 0.5f;

    public List<NavArea> Areas { get; init; } = [];

    public List<NavBox> Obstacles { get; init; } = [];
}
