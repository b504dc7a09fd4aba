/*
 * Turns walkable rectangles and blocking boxes into a grid of ground heights. Build sizes the grid
 * to the turned bounds of the areas, has FillArea write their heights, then has CutBox set cells
 * near obstacles back to NaN. Both passes test cell centres in the shape's own unturned axes, over
 * the cells CellRange picks. Index, TryCell, CellX and CellZ convert between world positions, cell
 * coordinates and slots in Heights.
 */
using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Navigation;

/// <summary>Walkable ground rasterised into square cells: each cell holds its ground height, or NaN where an agent's centre may not stand.</summary>
internal sealed class NavGrid
{
    private const int MaximumCells = 16 * 1024 * 1024;

    private NavGrid(float cellSize, float originX, float originZ, int width, int depth)
    {
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        Heights = new float[width * depth];
        // A new array holds zeros, which would read as walkable ground at height 0.
        Array.Fill(Heights, float.NaN);
    }

    public float CellSize { get; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public int Width { get; }

    public int Depth { get; }

    public float[] Heights { get; }

    public static NavGrid Build(NavSurfaceDescription description)
    {
        // NaN fails the first test and infinity the second, so both fall back to 0.5, as do sizes
        // of 0.01 or less.
        var cellSize = description.CellSize > 0.01f && float.IsFinite(description.CellSize) ? description.CellSize : 0.5f;
        if (description.Areas.Count == 0)
            return new NavGrid(cellSize, 0f, 0f, 0, 0);
        var (minX, minZ, maxX, maxZ) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var area in description.Areas)
        {
            var (hx, hz) = HalfExtentsOnAxes(area.Size.X / 2f, area.Size.Y / 2f, area.YawDegrees);
            minX = MathF.Min(minX, area.Center.X - hx);
            maxX = MathF.Max(maxX, area.Center.X + hx);
            minZ = MathF.Min(minZ, area.Center.Z - hz);
            maxZ = MathF.Max(maxZ, area.Center.Z + hz);
        }
        var width = (int)MathF.Ceiling((maxX - minX) / cellSize);
        var depth = (int)MathF.Ceiling((maxZ - minZ) / cellSize);
        // Multiplying as long keeps the product from overflowing before it is compared. Ground of
        // 10,000 by 10,000 at 0.5 needs 400 million cells; three doublings bring it to size 4 and
        // 6.25 million.
        while ((long)width * depth > MaximumCells)
        {
            cellSize *= 2f;
            width = (int)MathF.Ceiling((maxX - minX) / cellSize);
            depth = (int)MathF.Ceiling((maxZ - minZ) / cellSize);
            Log.Warning($"Navigation ground is too large for its cell size; using cells of {cellSize} m.");
        }
        var grid = new NavGrid(cellSize, minX, minZ, Math.Max(width, 1), Math.Max(depth, 1));
        // Every area must be filled before a box is cut, because FillArea takes NaN for empty and
        // would fill the hole again.
        foreach (var area in description.Areas)
            grid.FillArea(area);
        var radius = Math.Max(0f, description.AgentRadius);
        foreach (var box in description.Obstacles)
            grid.CutBox(box, radius, description.AgentHeight, description.MaxStepHeight);
        return grid;
    }

    public int Index(int cx, int cz) => (cz * Width) + cx;

    /// <summary>
    /// Floor sends a position just below the origin to -1, where a plain cast would give cell 0.
    /// Both outputs are set even when the result is false.
    /// </summary>
    public bool TryCell(float x, float z, out int cx, out int cz)
    {
        cx = (int)MathF.Floor((x - OriginX) / CellSize);
        cz = (int)MathF.Floor((z - OriginZ) / CellSize);
        return cx >= 0 && cz >= 0 && cx < Width && cz < Depth;
    }

    public float CellX(int cx) => OriginX + ((cx + 0.5f) * CellSize);

    public float CellZ(int cz) => OriginZ + ((cz + 0.5f) * CellSize);

    private void FillArea(NavArea area)
    {
        var halfX = area.Size.X / 2f;
        var halfZ = area.Size.Y / 2f;
        var (hx, hz) = HalfExtentsOnAxes(halfX, halfZ, area.YawDegrees);
        var (cos, sin) = Turn(area.YawDegrees);
        var (x0, z0, x1, z1) = CellRange(area.Center.X - hx, area.Center.Z - hz, area.Center.X + hx, area.Center.Z + hz);
        for (var cz = z0; cz <= z1; cz++)
        {
            for (var cx = x0; cx <= x1; cx++)
            {
                var index = Index(cx, cz);
                var local = ToLocal(CellX(cx) - area.Center.X, CellZ(cz) - area.Center.Z, cos, sin);
                // Comparing with NaN is false, so the negated test accepts empty cells as well as
                // lower ones. Where areas overlap, the highest wins.
                if (MathF.Abs(local.X) <= halfX && MathF.Abs(local.Y) <= halfZ && !(Heights[index] >= area.Center.Y))
                    Heights[index] = area.Center.Y;
            }
        }
    }

    private void CutBox(NavBox box, float radius, float agentHeight, float maxStep)
    {
        var halfX = box.Size.X / 2f;
        var halfZ = box.Size.Z / 2f;
        var bottom = box.Center.Y - (box.Size.Y / 2f);
        var top = box.Center.Y + (box.Size.Y / 2f);
        var (hx, hz) = HalfExtentsOnAxes(halfX, halfZ, box.YawDegrees);
        var (cos, sin) = Turn(box.YawDegrees);
        var radiusSquared = radius * radius;
        var (x0, z0, x1, z1) = CellRange(box.Center.X - hx - radius, box.Center.Z - hz - radius, box.Center.X + hx + radius, box.Center.Z + hz + radius);
        for (var cz = z0; cz <= z1; cz++)
        {
            for (var cx = x0; cx <= x1; cx++)
            {
                var index = Index(cx, cz);
                var ground = Heights[index];
                // A box low enough to step onto or high enough to walk under cuts nothing. With
                // ground 0, step 0.4 and agent height 2, boxes spanning 0 to 0.3 or 2.5 to 3 leave
                // the cell alone.
                if (float.IsNaN(ground) || top <= ground + maxStep || bottom >= ground + agentHeight)
                    continue;
                var local = ToLocal(CellX(cx) - box.Center.X, CellZ(cz) - box.Center.Z, cos, sin);
                // Distance outside the box on each axis, zero within it, so the grown outline has
                // round corners. With half sizes 2 and 1 and radius 0.5, a centre at (2.3, 1.3) is
                // cut but (2.4, 1.4) stays.
                var dx = MathF.Max(MathF.Abs(local.X) - halfX, 0f);
                var dz = MathF.Max(MathF.Abs(local.Y) - halfZ, 0f);
                if ((dx * dx) + (dz * dz) <= radiusSquared)
                    Heights[index] = float.NaN;
            }
        }
    }

    /// <summary>
    /// Both ends are inclusive and clamped to the grid; a shape wholly outside gives a start past
    /// its end, so the loops do not run.
    /// </summary>
    private (int X0, int Z0, int X1, int Z1) CellRange(float minX, float minZ, float maxX, float maxZ) =>
        (Math.Max(0, (int)MathF.Floor((minX - OriginX) / CellSize)),
        Math.Max(0, (int)MathF.Floor((minZ - OriginZ) / CellSize)),
        Math.Min(Width - 1, (int)MathF.Floor((maxX - OriginX) / CellSize)),
        Math.Min(Depth - 1, (int)MathF.Floor((maxZ - OriginZ) / CellSize)));

    // A positive yaw turns +Z towards +X, so the box's own X axis is (cos, -sin) on the ground.
    private static Vector2 ToLocal(float dx, float dz, float cos, float sin) =>
        new((dx * cos) - (dz * sin), (dx * sin) + (dz * cos));

    private static (float Cos, float Sin) Turn(float yawDegrees)
    {
        var radians = Euler.ToRadians(yawDegrees);
        return (MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>
    /// Half sizes of the upright rectangle that encloses the turned one: 4 by 2 turned 90 degrees
    /// gives 2 by 4.
    /// </summary>
    private static (float X, float Z) HalfExtentsOnAxes(float halfX, float halfZ, float yawDegrees)
    {
        var (cos, sin) = Turn(yawDegrees);
        return ((MathF.Abs(cos) * halfX) + (MathF.Abs(sin) * halfZ), (MathF.Abs(sin) * halfX) + (MathF.Abs(cos) * halfZ));
    }
}
