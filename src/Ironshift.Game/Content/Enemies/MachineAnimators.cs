/*
 * Builds two animator controllers from clips keyed in code, one for the crocodile and one for the
 * rival robot. Each is made once, when the class is initialised, and MachineBuilder hands that
 * same instance to the machines of its kind. Behaviours steer the states through the parameters
 * named in ShooterParameters. Idle is left through the any-state transitions, and the other states
 * fall back to it when their own flag clears. In the robot's clips, events call methods of
 * EnemyRobotShooter by name, so clip timing decides when it fires and takes patrol steps.
 */
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Enemies.PoseClips;
using static Ironshift.Platform.Animation.AnimatorCondition;
using R = Ironshift.Game.Content.Models.RigNames;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// The state machines of the animated machines: the crocodile's walk and snapping shot, and the rival robot's
/// idles, stride, shooting and reload, whose events fire its shots and patrol steps.
/// </summary>
public static class MachineAnimators
{
    /// <summary>Seconds into the robot's shooting clip at which its gun and then both shoulder pods fire.</summary>
    public static readonly float[] RobotShotTimes = [0.3f, 1.5f];

    /// <summary>
    /// Time of the shooting clip's last key. It has to stay beyond the second entry of
    /// RobotShotTimes (1.5), or that event would fall after the final pose.
    /// </summary>
    public const float RobotShootLength = 2.4f;
    /// <summary>
    /// One full stride of two steps; half of it, 0.55 s, is where the second step event sits.
    /// </summary>
    public const float RobotStrideLength = 1.1f;

    public static AnimatorController Crocodile { get; } = BuildCrocodile();

    /// <summary>
    /// Static initialisers run in the order they are written, and BuildRobot reads RobotShotTimes,
    /// so that array has to stay declared above this property.
    /// </summary>
    public static AnimatorController RivalRobot { get; } = BuildRobot();

    private static AnimatorController BuildCrocodile()
    {
        // The last key repeats the first, so the tail meets its starting pose when the clip comes
        // round again.
        var idle = Clip("Idle", [Key(0f, Turn("Body/Tail", 0f, -8f)), Key(1.5f, Turn("Body/Tail", 0f, 8f)), Key(3f, Turn("Body/Tail", 0f, -8f))]);
        // The body turns 4 degrees against the tail's 20, which gives the waddle. A full swing
        // takes 0.8 s, against 3 s at rest.
        var walk = Clip("Walk",
        [
            Key(0f, Turn("Body/Tail", 0f, -20f), Turn("Body", 0f, 4f)),
            Key(0.4f, Turn("Body/Tail", 0f, 20f), Turn("Body", 0f, -4f)),
            Key(0.8f, Turn("Body/Tail", 0f, -20f), Turn("Body", 0f, 4f)),
        ]);
        // The jaw gapes to 28 degrees by 0.15 s and shuts by 0.5 s while the gun kicks. The clip
        // carries no events, so unlike the robot's it does not itself trigger a round.
        var shoot = Clip("Shoot",
        [
            Key(0f, Turn("Body/Head/Jaw", 0f), Turn("Body/Gun", 0f)),
            Key(0.15f, Turn("Body/Head/Jaw", 28f), Turn("Body/Gun", -6f)),
            Key(0.5f, Turn("Body/Head/Jaw", 0f), Turn("Body/Gun", 0f)),
        ]);
        AnimatorParameter[] parameters = [AnimatorParameter.Bool(ShooterParameters.Walk), AnimatorParameter.Bool(ShooterParameters.Shoot)];
        AnimatorState[] states =
        [
            new("Idle", idle),
            new("Walk", walk) { Transitions = [To("Idle", IsFalse(ShooterParameters.Walk))] },
            new("Shoot", shoot) { Transitions = [To("Idle", IsFalse(ShooterParameters.Shoot))] },
        ];
        // Walk also asks for Shoot to be false, so the two never qualify together: with both flags
        // set only Shoot does, and once Shoot clears, Walk can take over.
        AnimatorTransition[] any = [To("Shoot", IsTrue(ShooterParameters.Shoot)), To("Walk", IsTrue(ShooterParameters.Walk), IsFalse(ShooterParameters.Shoot))];
        return new AnimatorController("Crocodile", parameters, [new AnimatorLayer("Base", "Idle", states) { AnyStateTransitions = any }]);
    }

    private static AnimatorController BuildRobot()
    {
        // Using nameof keeps the event tied to the method when it is renamed. The shooter sits on
        // the same object as the Animator in MachineBuilder.
        var step = new ClipEvent(0f, nameof(EnemyRobotShooter.WalkingWayPoints));
        // The step event at time 0 lets a standing robot ask for its next patrol point, which the
        // walk clip alone could not do before walking starts.
        var idle = Clip("Idle",
        [
            Key(0f, Turn(R.TorsoPath, 0f), Turn(R.HeadPath, 0f, -15f)),
            Key(1f, Turn(R.TorsoPath, 3f), Turn(R.HeadPath, 0f, 15f)),
            Key(2f, Turn(R.TorsoPath, 0f), Turn(R.HeadPath, 0f, -15f)),
        ], [step]);
        var half = RobotStrideLength / 2f;
        // The middle key mirrors the outer two: each arm swings against the thigh on its own side.
        // The step event is copied to the half-way time, so it fires at 0 and 0.55 s.
        var walk = Clip("Walk",
        [
            Key(0f, Turn(R.LeftThighPath, -25f), Turn(R.RightThighPath, 25f), Turn(R.RightShinPath, 30f), Turn(R.LeftUpperArmPath, 15f), Turn(R.RightUpperArmPath, -15f)),
            Key(half, Turn(R.LeftThighPath, 25f), Turn(R.RightThighPath, -25f), Turn(R.LeftShinPath, 30f), Turn(R.LeftUpperArmPath, -15f), Turn(R.RightUpperArmPath, 15f)),
            Key(RobotStrideLength, Turn(R.LeftThighPath, -25f), Turn(R.RightThighPath, 25f), Turn(R.RightShinPath, 30f), Turn(R.LeftUpperArmPath, 15f), Turn(R.RightUpperArmPath, -15f)),
        ], [step, step with { Time = half }]);
        // Shared by the first and last keys of the shot, so the arm ends where it began.
        var aim = Turn(R.RightUpperArmPath, -85f);
        // The kick peaks 0.05 s after the gun's event, at 0.35 s, lifting the arm from -85 to -95
        // degrees. The arm is still settling when the pods' event comes at 1.5 s.
        var shoot = Clip("Shoot",
        [
            Key(0f, aim, Turn(R.TorsoPath, 0f)),
            Key(RobotShotTimes[0] + 0.05f, Turn(R.RightUpperArmPath, -95f), Turn(R.TorsoPath, -4f)),
            Key(RobotShootLength, aim, Turn(R.TorsoPath, 0f)),
        ],
        [new ClipEvent(RobotShotTimes[0], nameof(EnemyRobotShooter.EnemyShoot)), new ClipEvent(RobotShotTimes[1], nameof(EnemyRobotShooter.DoubleGallop))]);
        var reload = Clip("Reload",
        [
            Key(0f, Turn(R.RightUpperArmPath, -20f), Turn(R.RightForearmPath, -60f), Turn(R.HeadPath, 20f)),
            Key(1.2f, Turn(R.RightUpperArmPath, -30f), Turn(R.RightForearmPath, -90f), Turn(R.HeadPath, 25f)),
            Key(2.4f, Turn(R.RightUpperArmPath, -20f), Turn(R.RightForearmPath, -60f), Turn(R.HeadPath, 20f)),
        ]);
        AnimatorParameter[] parameters =
        [
            AnimatorParameter.Bool(ShooterParameters.StartWalk),
            AnimatorParameter.Bool(ShooterParameters.Shoot),
            AnimatorParameter.Bool(ShooterParameters.Reloading),
            AnimatorParameter.Bool(ShooterParameters.Electricuted),
            AnimatorParameter.Float(ShooterParameters.Move),
            AnimatorParameter.Float(ShooterParameters.Idle),
        ];
        AnimatorState[] states =
        [
            new("Idle", idle),
            new("Walk", walk) { Transitions = [To("Idle", IsFalse(ShooterParameters.StartWalk))] },
            new("Shoot", shoot) { Transitions = [To("Idle", IsFalse(ShooterParameters.Shoot))] },
            new("Reload", reload) { Transitions = [To("Idle", IsFalse(ShooterParameters.Reloading))] },
        ];
        // Shoot has no condition but its own flag, while Reload and Walk both need it clear, so a
        // shot takes precedence over either.
        AnimatorTransition[] any =
        [
            To("Shoot", IsTrue(ShooterParameters.Shoot)),
            To("Reload", IsTrue(ShooterParameters.Reloading), IsFalse(ShooterParameters.Shoot)),
            To("Walk", IsTrue(ShooterParameters.StartWalk), IsFalse(ShooterParameters.Shoot)),
        ];
        return new AnimatorController("Rival Robot", parameters, [new AnimatorLayer("Base", "Idle", states) { AnyStateTransitions = any }]);
    }

    /// <summary>
    /// States are matched by name, so renaming one means changing the transitions that lead to it.
    /// Both controllers make their transitions here and so share one Duration.
    /// </summary>
    private static AnimatorTransition To(string state, params AnimatorCondition[] conditions) => new(state, conditions) { Duration = 0.15f };
}
