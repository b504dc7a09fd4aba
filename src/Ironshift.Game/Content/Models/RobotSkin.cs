using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Content.Models;

/// <summary>
/// One skin set: a material list per body the robot can take (robot body, legs, sports car, racing car, bus, jet, drone,
/// helicopter body and rotor). A renderer wears the entry its <see cref="MeshRenderer.MaterialIndex"/> names.
/// </summary>
public sealed record RobotSkin(
    int Set,
    IReadOnlyList<Material> RobotMat,
    IReadOnlyList<Material> RobotLegMat,
    IReadOnlyList<Material> CarMat,
    IReadOnlyList<Material> F1Mats,
    IReadOnlyList<Material> BusMats,
    IReadOnlyList<Material> JetMats,
    IReadOnlyList<Material> DroneMat,
    IReadOnlyList<Material> HeliMats,
    IReadOnlyList<Material> WingsMats)
{
    /// <summary>The list for one group of renderers.</summary>
    public IReadOnlyList<Material> For(SkinGroup group) => group switch
    {
        SkinGroup.RobotBody => RobotMat,
        SkinGroup.RobotLegs => RobotLegMat,
        SkinGroup.Car => CarMat,
        SkinGroup.RacingCar => F1Mats,
        SkinGroup.Bus => BusMats,
        SkinGroup.Jet => JetMats,
        SkinGroup.Drone => DroneMat,
        SkinGroup.HeliBody => HeliMats,
        SkinGroup.HeliWings => WingsMats,
        _ => RobotMat,
    };

    /// <summary>Dresses every skinnable renderer on or below <paramref name="root"/> in this set.</summary>
    public void ApplyTo(SceneObject root)
    {
        foreach (var group in Enum.GetValues<SkinGroup>())
        {
            foreach (var renderer in SkinPart.RenderersIn(root, group))
                renderer.Dress(For(group));
        }
    }
}
