using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.ThirdPerson;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Population;

/// <summary>
/// The gunners the spawner lets out, as inactive templates: soldiers and droids everywhere (they count towards a
/// level's kills and points), and in the open modes the creature shooters and the riot troopers and riflemen too.
/// </summary>
public static class PopulationEnemies
{
    public sealed record Templates(SceneObject[] Career, SceneObject[] OpenModes, SceneObject[] MinesAndMissiles);

    public static Templates Build(Scene scene, SceneObject holder, GunnerTemplates effects)
    {
        var soldier = Gunner(scene, holder, effects, GunnerKind.Soldier);
        var droid = Gunner(scene, holder, effects, GunnerKind.Droid);
        SceneObject[] creatures = [.. new[] { GunnerKind.Creature, GunnerKind.Ant, GunnerKind.Spider }.Select(k => Gunner(scene, holder, effects, k))];
        var wrapped = WrappedEnemies.Build(scene, holder, effects);
        return new Templates([soldier, droid], [soldier, droid, .. creatures, .. wrapped], [soldier, droid]);
    }

    private static SceneObject Gunner(Scene scene, SceneObject holder, GunnerTemplates effects, GunnerKind kind) =>
        GunnerBuilder.Build(scene, holder, effects, new GunnerPlacement(kind, Vector3.Zero, 0f)).Object;
}
