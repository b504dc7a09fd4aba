using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.World.People;

/// <summary>
/// A pedestrian out with someone: keeps at their side, hurries to catch up when left behind, and goes home when
/// they do (the one it walks with is the one the city counts).
/// </summary>
public sealed class WalkBeside : Behaviour
{
    public const float KeepUpEvery = 0.25f;
    public const float SideBySide = 0.9f;
    public const float LeftBehind = 3f;
    public const float CatchUpPace = 1.8f;

    [Optional("set by the one it walks with when it brings it along")]
    public SceneObject? leader;

    private NavAgent? _agent;
    private CivillianAI? _civilian;
    private PavementPanic? _panic;

    protected override void OnCreate()
    {
        _agent = GetComponent<NavAgent>();
        _civilian = GetComponent<CivillianAI>();
        _panic = GetComponent<PavementPanic>();
        ScheduleRepeating(nameof(KeepUp), KeepUpEvery, KeepUpEvery);
    }

    public void KeepUp()
    {
        if (!leader.Exists())
        {
            Remove(Object);
            return;
        }
        if (_agent is not { IsOnNavigationSurface: true } agent || _panic is { Running: true })
            return;
        var beside = leader.Transform.Position + (leader.Transform.Right * SideBySide);
        agent.SetDestination(beside);
        if (_civilian is { PlayerNear: false })
            agent.Speed = System.Numerics.Vector3.Distance(beside, Transform.Position) > LeftBehind ? CivillianAI.WalkSpeed * CatchUpPace : CivillianAI.WalkSpeed;
    }
}
