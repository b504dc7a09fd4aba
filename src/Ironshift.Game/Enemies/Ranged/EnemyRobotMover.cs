using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Ranged;

/// <summary>The walking robot's idle: it eases from one idle pose to a random other every 8 s.</summary>
public sealed class EnemyRobotMover : Behaviour
{
    public const float IdleStep = 0.01f;
    public const float IdleHoldSeconds = 8f;

    [Optional("looked up on the robot on creation")]
    public Animator? animator;

    public int maxIdleAnim = 3;
    public int random_;

    protected override void OnCreate()
    {
        animator ??= GetComponent<Animator>();
        StartSequence(IdleSequence());
    }

    /// <summary>Called by the robot's death animation: the robot stops walking.</summary>
    public void DisableThings()
    {
        if (GetComponent<EnemyRobotShooter>()?.agent is { } agent)
            agent.Enabled = false;
    }

    private IEnumerator<Wait> IdleSequence()
    {
        while (true)
        {
            while (animator is not null && (int)animator.GetFloat(ShooterParameters.Idle) != random_)
            {
                var idle = animator.GetFloat(ShooterParameters.Idle);
                animator.SetFloat(ShooterParameters.Idle, idle + (idle < random_ ? IdleStep : -IdleStep));
                yield return Wait.NextFrame;
            }
            yield return Wait.Seconds(IdleHoldSeconds);
            random_ = Random.Range(0, maxIdleAnim);
        }
    }
}
