using Ironshift.Game.Progress;
using Ironshift.Game.World.People;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.People;

/// <summary>
/// Pedestrians ready for the street: a look, legs on the navigation surface, moves, the reach in which the player
/// is noticed and the run from fighting. The ones the city lets out walk round their block, now and then with a
/// friend or a hen, and leave the count when far and out of sight; a friend keeps to their side.
/// </summary>
public static class PedestrianTemplate
{
    /// <summary>How near the player comes before a pedestrian reacts and stops.</summary>
    public const float NoticeRadius = 3.5f;

    private static readonly AnimatorController _moves = PedestrianAnimator.Build();

    public static SceneObject Build(Scene scene, SceneObject holder, PedestrianLook look, SceneObject hen, SceneObject[] friends)
    {
        var root = Body(scene, holder, look);
        root.AddComponent<PavementWalker>();
        root.AddComponent<HenCompanion>(h => h.hen = hen);
        root.AddComponent<WalkingCompanion>(c => c.companions = friends);
        root.AddComponent<FarUnseenRemoval>(r => r.kind = PopulationKind.Human);
        return root;
    }

    public static SceneObject Friend(Scene scene, SceneObject holder, PedestrianLook look)
    {
        var root = Body(scene, holder, look);
        root.Name = look.Name + " (Friend)";
        root.AddComponent<WalkBeside>();
        return root;
    }

    private static SceneObject Body(Scene scene, SceneObject holder, PedestrianLook look)
    {
        var root = PedestrianModel.Build(scene, holder, look);
        root.Tag = Tags.Human;
        root.AddComponent<NavAgent>(a => (a.Radius, a.Speed, a.AngularSpeed, a.StoppingDistance, a.Acceleration) = (0.3f, CivillianAI.WalkSpeed, 300f, 0.2f, 12f));
        root.AddComponent<Animator>(a => a.Controller = _moves);
        root.AddComponent<SphereCollider>(c => (c.Radius, c.Center, c.IsTrigger) = (NoticeRadius, new System.Numerics.Vector3(0f, 0.9f, 0f), true));
        root.AddComponent<CivillianAI>(c => c.Female = look.Female);
        root.AddComponent<StrideAnimation>();
        root.AddComponent<PavementPanic>();
        return root;
    }
}
