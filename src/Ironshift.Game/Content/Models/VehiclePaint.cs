using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>The paints of a vehicle body: main, second (stripes, wings), dark trim and glow.</summary>
public sealed record VehiclePaint(Paint Main, Paint Second, Paint Trim, Paint Glow)
{
    /// <summary>Skinnable paints taken from a skin list, slot by slot.</summary>
    public static VehiclePaint FromSkin(SkinGroup group, IReadOnlyList<Material> materials) =>
        new(
            Paint.Skin(group, materials, RobotSkins.Main),
            Paint.Skin(group, materials, RobotSkins.Second),
            Paint.Skin(group, materials, RobotSkins.Trim),
            Paint.Skin(group, materials, RobotSkins.Glow));
}
