using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.ThirdPerson;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Population;

/// <summary>
/// The enemies the spawner lets out, as inactive templates: soldiers and droids in every mode. They count towards a
/// level's kills and points, and the robot's blows reach them; the creature shooters the blows pass by stay out of
/// the streets, or they would fill the live cap with enemies the robot cannot clear. The open modes add the riot
/// troopers and riflemen the third-person package walks.
/// </summary>
public static class PopulationEnemies
{
    public sealed record Templates(SceneObject[] Career, SceneObject[] OpenModes, SceneObject[] MinesAndMissiles);

    public static Templates Build(Scene scene, SceneObject holder, GunnerTemplates effects)
    {
        SceneObject[] gunners = [Gunner(scene, holder, effects, GunnerKind.Soldier), Gunner(scene, holder, effects, GunnerKind.Droid)];
        return new Templates(gunners, [.. gunners, .. WrappedEnemies.Build(scene, holder, effects)], gunners);
    }

    private static SceneObject Gunner(Scene scene, SceneObject holder, GunnerTemplates effects, GunnerKind kind) =>
        GunnerBuilder.Build(scene, holder, effects, new GunnerPlacement(kind, Vector3.Zero, 0f)).Object;
}
