using System.Numerics;

namespace Ironshift.Platform.Navigation;

/// <summary>
/// The walkable cells merged into rectangles of one height, joined by the stretches of edge they share.
/// A street grid becomes a few thousand rectangles, so a search over them is far cheaper than one over cells.
/// </summary>
internal sealed class NavRegions
{
    private readonly List<Edge> _edges = [];

    private NavRegions(NavGrid grid)
    {
        Grid = grid;
        Owner = new int[grid.Heights.Length];
        Array.Fill(Owner, -1);
    }

    /// <summary>Which side of its region an edge leaves by.</summary>
    public enum Side : byte
    {
        PlusX,
        MinusX,
        PlusZ,
        MinusZ,
    }

    /// <summary>A way from one region into a neighbour: the shared stretch runs from <see cref="A"/> to <see cref="B"/>, lower coordinate first.</summary>
    public readonly record struct Edge(int Target, Vector2 A, Vector2 B, Side Side);

    public NavGrid Grid { get; }

    /// <summary>The region of each cell, or -1.</summary>
    public int[] Owner { get; }

    public int Count { get; private set; }

    public Vector2[] Min { get; private set; } = [];

    public Vector2[] Max { get; private set; } = [];

    public float[] Height { get; private set; } = [];

    /// <summary>Regions that can reach each other share a number.</summary>
    public int[] Component { get; private set; } = [];

    public int[] EdgeStart { get; private set; } = [];

    public Edge[] Edges { get; private set; } = [];

    public static NavRegions Build(NavGrid grid, float maxStep)
    {
        var regions = new NavRegions(grid);
        var cells = new List<(int X0, int Z0, int X1, int Z1)>();
        regions.Merge(cells);
        regions.Count = cells.Count;
        regions.Min = new Vector2[cells.Count];
        regions.Max = new Vector2[cells.Count];
        regions.Height = new float[cells.Count];
        for (var r = 0; r < cells.Count; r++)
        {
            var (x0, z0, x1, z1) = cells[r];
            regions.Min[r] = new Vector2(grid.OriginX + (x0 * grid.CellSize), grid.OriginZ + (z0 * grid.CellSize));
            regions.Max[r] = new Vector2(grid.OriginX + ((x1 + 1) * grid.CellSize), grid.OriginZ + ((z1 + 1) * grid.CellSize));
            regions.Height[r] = grid.Heights[grid.Index(x0, z0)];
        }
        regions.Join(cells, maxStep);
        regions.Label();
        return regions;
    }

    /// <summary>The point of a region nearest to <paramref name="point"/>, kept a hair inside so it maps back to the region's own cells.</summary>
    public Vector3 ClosestPoint(int region, Vector3 point)
    {
        var inset = Grid.CellSize * 0.01f;
        var min = Min[region];
        var max = Max[region];
        return new Vector3(
            Math.Clamp(point.X, min.X + inset, max.X - inset),
            Height[region],
            Math.Clamp(point.Z, min.Y + inset, max.Y - inset));
    }

    public int RegionAt(float x, float z) => Grid.TryCell(x, z, out var cx, out var cz) ? Owner[Grid.Index(cx, cz)] : -1;

    // Greedy: run each free row as far as it goes, then grow the run downwards while every cell below is free and level.
    private void Merge(List<(int X0, int Z0, int X1, int Z1)> cells)
    {
        var heights = Grid.Heights;
        for (var z = 0; z < Grid.Depth; z++)
        {
            for (var x = 0; x < Grid.Width; x++)
            {
                var start = Grid.Index(x, z);
                if (Owner[start] >= 0 || float.IsNaN(heights[start]))
                    continue;
                var level = heights[start];
                var x1 = x;
                while (x1 + 1 < Grid.Width && IsFreeAt(Grid.Index(x1 + 1, z), level))
                    x1++;
                var z1 = z;
                while (z1 + 1 < Grid.Depth && RowIsFree(x, x1, z1 + 1, level))
                    z1++;
                var id = cells.Count;
                cells.Add((x, z, x1, z1));
                for (var cz = z; cz <= z1; cz++)
                    Array.Fill(Owner, id, Grid.Index(x, cz), x1 - x + 1);
                x = x1;
            }
        }
    }

    private bool RowIsFree(int x0, int x1, int z, float level)
    {
        for (var x = x0; x <= x1; x++)
        {
            if (!IsFreeAt(Grid.Index(x, z), level))
                return false;
        }
        return true;
    }

    private bool IsFreeAt(int index, float level) => Owner[index] < 0 && Grid.Heights[index] == level;

    private void Join(List<(int X0, int Z0, int X1, int Z1)> cells, float maxStep)
    {
        EdgeStart = new int[cells.Count + 1];
        for (var r = 0; r < cells.Count; r++)
        {
            EdgeStart[r] = _edges.Count;
            var (x0, z0, x1, z1) = cells[r];
            Scan(r, Side.PlusX, x1 + 1, z0, 0, 1, z1 - z0 + 1, maxStep);
            Scan(r, Side.MinusX, x0 - 1, z0, 0, 1, z1 - z0 + 1, maxStep);
            Scan(r, Side.PlusZ, x0, z1 + 1, 1, 0, x1 - x0 + 1, maxStep);
            Scan(r, Side.MinusZ, x0, z0 - 1, 1, 0, x1 - x0 + 1, maxStep);
        }
        EdgeStart[cells.Count] = _edges.Count;
        Edges = [.. _edges];
        _edges.Clear();
    }

    // Walks the cells just outside one side and turns each run of one neighbour into an edge.
    private void Scan(int region, Side side, int startX, int startZ, int stepX, int stepZ, int length, float maxStep)
    {
        var runTarget = -1;
        var runStart = 0;
        for (var i = 0; i <= length; i++)
        {
            var target = i < length ? NeighbourAt(startX + (stepX * i), startZ + (stepZ * i), region, maxStep) : -1;
            if (target == runTarget)
                continue;
            if (runTarget >= 0)
                AddEdge(region, runTarget, side, startX, startZ, stepX, stepZ, runStart, i);
            runTarget = target;
            runStart = i;
        }
    }

    private int NeighbourAt(int cx, int cz, int region, float maxStep)
    {
        if (cx < 0 || cz < 0 || cx >= Grid.Width || cz >= Grid.Depth)
            return -1;
        var index = Grid.Index(cx, cz);
        var other = Owner[index];
        if (other < 0 || MathF.Abs(Grid.Heights[index] - Height[region]) > maxStep)
            return -1;
        return other;
    }

    private void AddEdge(int region, int target, Side side, int startX, int startZ, int stepX, int stepZ, int from, int to)
    {
        var size = Grid.CellSize;
        Vector2 a, b;
        if (stepZ != 0)
        {
            var x = side == Side.PlusX ? Max[region].X : Min[region].X;
            a = new Vector2(x, Grid.OriginZ + ((startZ + from) * size));
            b = new Vector2(x, Grid.OriginZ + ((startZ + to) * size));
        }
        else
        {
            var z = side == Side.PlusZ ? Max[region].Y : Min[region].Y;
            a = new Vector2(Grid.OriginX + ((startX + from) * size), z);
            b = new Vector2(Grid.OriginX + ((startX + to) * size), z);
        }
        _edges.Add(new Edge(target, a, b, side));
    }

    private void Label()
    {
        Component = new int[Count];
        Array.Fill(Component, -1);
        var stack = new Stack<int>();
        var next = 0;
        for (var seed = 0; seed < Count; seed++)
        {
            if (Component[seed] >= 0)
                continue;
            Component[seed] = next;
            stack.Push(seed);
            while (stack.Count > 0)
            {
                var region = stack.Pop();
                for (var e = EdgeStart[region]; e < EdgeStart[region + 1]; e++)
                {
                    var target = Edges[e].Target;
                    if (Component[target] >= 0)
                        continue;
                    Component[target] = next;
                    stack.Push(target);
                }
            }
            next++;
        }
    }
}
