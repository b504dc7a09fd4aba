using System.Numerics;

namespace Ironshift.Platform.Core;

/// <summary>What a contact or trigger callback is told about the other side.</summary>
public class Contact
{
    /// <summary>The object on the other side.</summary>
    public required SceneObject Other { get; init; }

    /// <summary>The other side's collider, when it has one.</summary>
    public Behaviour? OtherCollider { get; init; }

    /// <summary>This side's collider, when it has one.</summary>
    public Behaviour? ThisCollider { get; init; }

    public IReadOnlyList<Vector3> Points { get; init; } = [];

    /// <summary>Points away from the other side, towards this one.</summary>
    public Vector3 Normal { get; init; }

    public Vector3 RelativeVelocity { get; init; }
}
