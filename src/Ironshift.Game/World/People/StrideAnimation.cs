using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.World.People;

/// <summary>Keeps a pedestrian's legs in step with its agent: the walk plays while it moves, the stand while it waits.</summary>
public sealed class StrideAnimation : Behaviour
{
    public const float MovingFaster = 0.1f;

    private NavAgent? _agent;
    private Animator? _animator;

    protected override void OnCreate()
    {
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        if (_agent is not null)
            _animator?.SetBool(CivillianParameters.Walk, _agent.Velocity.Length() > MovingFaster);
    }
}
