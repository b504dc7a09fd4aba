using Ironshift.Game.Enemies.Gunners;
using Ironshift.Platform.Animation;
using static Ironshift.Platform.Animation.AnimatorCondition;

namespace Ironshift.Game.Content.Enemies;

/// <summary>The moves one kind of gunner has, one clip each; the two deaths are picked by "Death_No".</summary>
public sealed record GunnerClipSet(Clip Idle, Clip Walk, Clip Run, Clip Aim, Clip Fire, Clip Reload, Clip Alert, Clip Hit, Clip DeathBack, Clip DeathFront);

/// <summary>
/// The state machine every gunner runs, driven by the parameters its behaviour sets: a state per switch, the
/// "Alert" and "Hit" triggers as one-shot moves, and a death that never leaves.
/// </summary>
public static class GunnerAnimator
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string RunState = "Run";
    public const string AimState = "Aim";
    public const string FireState = "Fire";
    public const string ReloadState = "Reload";
    public const string AlertState = "Alert";
    public const string HitState = "Hit";
    public const string DeathBackState = "Death Back";
    public const string DeathFrontState = "Death Front";

    /// <summary>"Death_No" below this falls backwards, from it forwards.</summary>
    public const int FrontDeathFrom = 3;

    public static AnimatorController Build(string name, GunnerClipSet clips)
    {
        AnimatorParameter[] parameters =
        [
            .. GunnerParameters.All.Where(static p => p != GunnerParameters.Alert).Select(static p => AnimatorParameter.Bool(p)),
            AnimatorParameter.Bool(GunnerParameters.Death),
            AnimatorParameter.Int(GunnerParameters.AlertNo),
            AnimatorParameter.Int(GunnerParameters.Death_No),
            AnimatorParameter.Trigger(GunnerParameters.Alert),
            AnimatorParameter.Trigger(GunnerParameters.Hit),
        ];
        AnimatorState[] states =
        [
            Held(IdleState, clips.Idle),
            Held(WalkState, clips.Walk, GunnerParameters.Walk),
            Held(RunState, clips.Run, GunnerParameters.Run),
            Held(AimState, clips.Aim, GunnerParameters.Aim),
            // One burst per "Fire": a looping clip would fire again while the switch is still on.
            Held(FireState, clips.Fire, GunnerParameters.Fire) with { Loop = false },
            Held(ReloadState, clips.Reload, GunnerParameters.Reload),
            Once(AlertState, clips.Alert),
            Once(HitState, clips.Hit),
            new(DeathBackState, clips.DeathBack) { Loop = false },
            new(DeathFrontState, clips.DeathFront) { Loop = false },
        ];
        AnimatorTransition[] any =
        [
            To(DeathBackState, 0.15f, IsTrue(GunnerParameters.Death), Less(GunnerParameters.Death_No, FrontDeathFrom)),
            To(DeathFrontState, 0.15f, IsTrue(GunnerParameters.Death), Greater(GunnerParameters.Death_No, FrontDeathFrom - 1)),
            To(HitState, 0.05f, Triggered(GunnerParameters.Hit)) with { CanTransitionToSelf = true },
            To(AlertState, 0.1f, Triggered(GunnerParameters.Alert)),
            To(FireState, 0.05f, IsTrue(GunnerParameters.Fire)),
            To(ReloadState, 0.15f, IsTrue(GunnerParameters.Reload)),
            To(RunState, 0.2f, IsTrue(GunnerParameters.Run)),
            To(WalkState, 0.2f, IsTrue(GunnerParameters.Walk)),
            To(AimState, 0.2f, IsTrue(GunnerParameters.Aim)),
        ];
        return new AnimatorController(name, parameters, [new AnimatorLayer("Base", IdleState, states) { AnyStateTransitions = [.. any.Select(NotWhileDead)] }]);
    }

    // Once down a gunner stays down: only the death transitions ignore this.
    private static AnimatorTransition NotWhileDead(AnimatorTransition transition) =>
        transition.Destination is DeathBackState or DeathFrontState
            ? transition
            : transition with { Conditions = [.. transition.Conditions, IsFalse(GunnerParameters.Death)] };

    // A looping move that lasts while its switch is on, and falls back to idle when it goes off.
    private static AnimatorState Held(string name, Clip clip, string? gate = null) => new(name, clip)
    {
        Transitions = gate is null ? [] : [To(IdleState, 0.2f, IsFalse(gate))],
    };

    // A move that plays through once, then goes back to idle.
    private static AnimatorState Once(string name, Clip clip) => new(name, clip)
    {
        Loop = false,
        Transitions = [new AnimatorTransition(IdleState, []) { HasExitTime = true, ExitTime = 1f, Duration = 0.15f }],
    };

    private static AnimatorTransition To(string state, float blend, params AnimatorCondition[] conditions) =>
        new(state, conditions) { Duration = blend };
}
