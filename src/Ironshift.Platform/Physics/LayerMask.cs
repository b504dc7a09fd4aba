namespace Ironshift.Platform.Physics;

/// <summary>A set of physics layers (bit n is layer n), as queries and collision rules take them.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    /// <summary>What ray casts search unless told otherwise: every layer but <see cref="PhysicsLayers.IgnoreRaycast"/> and the traffic path nodes.</summary>
    public static LayerMask DefaultRaycastLayers => Everything.Without(PhysicsLayers.IgnoreRaycast).Without(PhysicsLayers.PathNode);

    /// <summary>The first physics layer alone (layer 0); the follow camera pulls in front of walls on it.</summary>
    public static LayerMask FirstLayer => Of(PhysicsLayers.Default);

    public static LayerMask Of(params int[] layers)
    {
        var value = 0;
        foreach (var layer in layers)
            value |= Bit(layer);
        return new LayerMask(value);
    }

    public bool Contains(int layer) => (Value & Bit(layer)) != 0;

    public LayerMask With(int layer) => new(Value | Bit(layer));

    public LayerMask Without(int layer) => new(Value & ~Bit(layer));

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    private static int Bit(int layer) => layer is >= 0 and < 32 ? 1 << layer : 0;
}
