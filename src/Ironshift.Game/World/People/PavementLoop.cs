using System.Numerics;

namespace Ironshift.Game.World.People;

/// <summary>The walking line round one city block: a square of <paramref name="HalfSize"/> about its centre, on the pavement.</summary>
public sealed record PavementLoop(Vector3 Centre, float HalfSize)
{
    /// <summary>The four corners, anticlockwise seen from above, starting south-west.</summary>
    public Vector3[] Corners =>
    [
        Centre + new Vector3(-HalfSize, 0f, -HalfSize),
        Centre + new Vector3(HalfSize, 0f, -HalfSize),
        Centre + new Vector3(HalfSize, 0f, HalfSize),
        Centre + new Vector3(-HalfSize, 0f, HalfSize),
    ];

    /// <summary>How far <paramref name="point"/> is from the walking line, measured across the ground.</summary>
    public float DistanceTo(Vector3 point)
    {
        var dx = MathF.Abs(point.X - Centre.X);
        var dz = MathF.Abs(point.Z - Centre.Z);
        var outside = new Vector2(MathF.Max(dx - HalfSize, 0f), MathF.Max(dz - HalfSize, 0f)).Length();
        return outside > 0f ? outside : HalfSize - MathF.Max(dx, dz);
    }
}
