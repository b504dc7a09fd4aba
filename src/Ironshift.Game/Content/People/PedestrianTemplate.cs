using Ironshift.Game.Progress;
using Ironshift.Game.World.People;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Content.People;

/// <summary>
/// A pedestrian ready for the street: a look, legs on the navigation surface, moves, the reach in which the player
/// is noticed, the walk round its block, the run from fighting, now and then a hen, and leaving the count when it is far and out of sight.
/// </summary>
public static class PedestrianTemplate
{
    /// <summary>How near the player comes before a pedestrian reacts and stops.</summary>
    public const float NoticeRadius = 3.5f;

    private static readonly AnimatorController _moves = PedestrianAnimator.Build();

    public static SceneObject Build(Scene scene, SceneObject holder, PedestrianLook look, SceneObject hen)
    {
        var root = PedestrianModel.Build(scene, holder, look);
        root.Tag = Tags.Human;
        root.AddComponent<NavAgent>(a => (a.Radius, a.Speed, a.AngularSpeed, a.StoppingDistance, a.Acceleration) = (0.3f, CivillianAI.WalkSpeed, 300f, 0.2f, 12f));
        root.AddComponent<Animator>(a => a.Controller = _moves);
        root.AddComponent<SphereCollider>(c => (c.Radius, c.Center, c.IsTrigger) = (NoticeRadius, new System.Numerics.Vector3(0f, 0.9f, 0f), true));
        root.AddComponent<CivillianAI>(c => c.Female = look.Female);
        root.AddComponent<PavementWalker>();
        root.AddComponent<PavementPanic>();
        root.AddComponent<HenCompanion>(h => h.hen = hen);
        root.AddComponent<FarUnseenRemoval>(r => r.kind = PopulationKind.Human);
        return root;
    }
}
