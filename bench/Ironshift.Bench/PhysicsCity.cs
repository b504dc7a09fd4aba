/*
 * Holds one random street grid as plain data and turns it into either scene objects or a raw
 * Jitter2 world. Lay fills the two lists, and BuildOurs and BuildRaw only read them, so both
 * worlds get equal sizes, positions and mass. Index i means the same loose body in the layout, in
 * the list BuildOurs returns and in the raw world.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Bench;

/// <summary>One street grid of static buildings with a loose box or ball beside each: the same bodies for our world and the raw one.</summary>
public sealed class PhysicsCity
{
    public const float Mass = 5f;
    public const float Spacing = 20f;

    public Vector3 GroundSize { get; private init; }

    public List<(Vector3 Position, Vector3 Size)> Buildings { get; } = [];

    /// <summary>Each loose body: where it starts, and a box size or, for a ball, none.</summary>
    public List<(Vector3 Position, Vector3? Box)> Bodies { get; } = [];

    public static PhysicsCity Lay(int count, GameRandom random)
    {
        // Rounding up gives the smallest square grid that holds the count: 250 has a root of 15.8,
        // so 16 per row, and the ground is (16 + 2) * 20 = 360 wide, a margin beyond the outer
        // cells.
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(count));
        var city = new PhysicsCity { GroundSize = new Vector3((perRow + 2) * Spacing, 1f, (perRow + 2) * Spacing) };
        for (var i = 0; i < count; i++)
        {
            var height = random.Range(6f, 40f);
            // Raising the centre by half the height stands the building on y = 0, which is also
            // the top of the ground box: 1 thick, centred at -0.5.
            city.Buildings.Add((Cell(i, perRow) + new Vector3(0f, height / 2f, 0f), new Vector3(12f, height, 12f)));
        }
        for (var i = 0; i < count; i++)
        {
            // Half a cell along both axes is 10 from the building's centre, whose half width is 6,
            // so a body drops into the street without touching a wall.
            var start = Cell(i, perRow) + new Vector3(Spacing / 2f, random.Range(1f, 6f), Spacing / 2f);
            // Even indices are boxes and odd ones are balls, marked by a null size.
            city.Bodies.Add((start, i % 2 == 0 ? new Vector3(1f, 1f, 2f) : null));
        }
        return city;
    }

    /// <summary>The city as scene objects on our physics; returns the loose bodies.</summary>
    public List<Rigidbody> BuildOurs(Scene scene)
    {
        var ground = scene.CreateObject("ground");
        ground.Layer = PhysicsLayers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = GroundSize);
        for (var i = 0; i < Buildings.Count; i++)
        {
            var (position, size) = Buildings[i];
            var building = scene.CreateObject($"building {i}");
            building.Layer = PhysicsLayers.Building;
            building.Transform.Position = position;
            building.AddComponent<BoxCollider>(b => b.Size = size);
        }
        var bodies = new List<Rigidbody>(Bodies.Count);
        for (var i = 0; i < Bodies.Count; i++)
        {
            var (position, box) = Bodies[i];
            var crate = scene.CreateObject($"body {i}");
            crate.Transform.Position = position;
            if (box is { } size)
                crate.AddComponent<BoxCollider>(b => b.Size = size);
            else
                crate.AddComponent<SphereCollider>();
            bodies.Add(crate.AddComponent<Rigidbody>(r => r.Mass = Mass));
        }
        return bodies;
    }

    public RawPhysics BuildRaw() => new(this);

    /// <summary>
    /// Fills rows along x, then steps in z, roughly centred on the origin. With 16 per row, i = 17
    /// is column 1, row 1, so x and z are both (1 - 8) * 20 = -140.
    /// </summary>
    private static Vector3 Cell(int i, int perRow) =>
        new(((i % perRow) - (perRow / 2)) * Spacing, 0f, ((i / perRow) - (perRow / 2)) * Spacing);
}
