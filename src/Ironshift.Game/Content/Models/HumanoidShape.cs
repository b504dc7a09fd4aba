using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>Proportions of a humanoid body in metres (before <see cref="Scale"/>); each model tweaks the defaults into its silhouette.</summary>
public sealed record HumanoidShape
{
    public float Scale { get; init; } = 1f;
    public float ThighLength { get; init; } = 0.45f;
    public float ShinLength { get; init; } = 0.45f;
    public float FootHeight { get; init; } = 0.1f;
    public float FootLength { get; init; } = 0.28f;
    public float LegThickness { get; init; } = 0.17f;

    /// <summary>Sideways distance of each hip joint from the middle.</summary>
    public float HipWidth { get; init; } = 0.12f;

    public float TorsoHeight { get; init; } = 0.6f;
    public float TorsoWidth { get; init; } = 0.42f;
    public float TorsoDepth { get; init; } = 0.24f;

    /// <summary>Sideways distance of each shoulder joint from the middle.</summary>
    public float ShoulderWidth { get; init; } = 0.28f;

    public float UpperArmLength { get; init; } = 0.32f;
    public float ForearmLength { get; init; } = 0.3f;
    public float ArmThickness { get; init; } = 0.12f;
    public float HandSize { get; init; } = 0.11f;
    public float HeadSize { get; init; } = 0.26f;
    public PrimitiveShape HeadShape { get; init; } = PrimitiveShape.Sphere;
    public PrimitiveShape LimbShape { get; init; } = PrimitiveShape.Capsule;
    public PrimitiveShape TorsoShape { get; init; } = PrimitiveShape.Cube;

    /// <summary>A forward lean of the torso in degrees (brutes and zombies stoop).</summary>
    public float Stoop { get; init; }

    /// <summary>Height of the hip joint above the soles.</summary>
    public float HipHeight => (FootHeight + ShinLength + ThighLength) * Scale;
}
