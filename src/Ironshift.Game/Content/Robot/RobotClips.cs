using System.Numerics;
using Ironshift.Game.Player;
using Ironshift.Game.Player.Flight;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Platform.Animation;
using static Ironshift.Game.Content.Models.RigNames;
using Key = Ironshift.Game.Content.Robot.PoseClip.Key;

namespace Ironshift.Game.Content.Robot;

/// <summary>The robot's keyframed moves: walking, the six powers, the flight, the fall and landing, and the special moves, with the events each calls.</summary>
public static class RobotClips
{
    private static Dictionary<string, Vector3> P(params (string Joint, float X, float Y, float Z)[] turns) =>
        turns.ToDictionary(t => t.Joint, t => new Vector3(t.X, t.Y, t.Z));

    private static readonly Dictionary<string, Vector3> _rest = [];

    private static readonly Dictionary<string, Vector3> _armsUp = P((LeftUpperArmPath, 0, 0, -160), (RightUpperArmPath, 0, 0, 160), (TorsoPath, -8, 0, 0), (LeftThighPath, -20, 0, 0), (LeftShinPath, 40, 0, 0));

    public static Clip Idle(PoseClip c) => c.Build("Idle",
    [
        new Key(0f, P((LeftUpperArmPath, 0, 0, -8), (RightUpperArmPath, 0, 0, 8), (TorsoPath, 0, 0, 0))),
        new Key(1f, P((LeftUpperArmPath, 0, 0, -11), (RightUpperArmPath, 0, 0, 11), (TorsoPath, 3, 0, 0), (HeadPath, -3, 0, 0))),
        new Key(2f, P((LeftUpperArmPath, 0, 0, -8), (RightUpperArmPath, 0, 0, 8), (TorsoPath, 0, 0, 0))),
    ]);

    /// <summary>A stride: legs and arms swing opposite; with <paramref name="footsteps"/> each foot calls its footstep as it lands.</summary>
    public static Clip Stride(PoseClip c, string name, float period, float swing, bool footsteps)
    {
        Dictionary<string, Vector3> Step(float side) => P(
            (LeftThighPath, -swing * side, 0, 0), (RightThighPath, swing * side, 0, 0),
            (LeftShinPath, side < 0 ? swing : 5, 0, 0), (RightShinPath, side > 0 ? swing : 5, 0, 0),
            (LeftUpperArmPath, swing * 0.8f * side, 0, -6), (RightUpperArmPath, -swing * 0.8f * side, 0, 6),
            (LeftForearmPath, -swing * 0.6f, 0, 0), (RightForearmPath, -swing * 0.6f, 0, 0), (TorsoPath, swing * 0.2f, 0, 0));
        return c.Build(name,
            [new Key(0f, Step(1f)), new Key(period / 2f, Step(-1f)), new Key(period, Step(1f))],
            footsteps ? [new ClipEvent(0f, nameof(RobotPlayerCustomController.LeftFoot)), new ClipEvent(period / 2f, nameof(RobotPlayerCustomController.RightFoot))] : null);
    }

    /// <summary>Power 1: fists raised overhead, then a two-handed slam into the ground at the end of the wind-up.</summary>
    public static Clip Power1(PoseClip c, float d) => c.Build("Power1",
    [
        new Key(0f, _rest),
        new Key(0.7f * d, P((LeftUpperArmPath, -170, 0, -15), (RightUpperArmPath, -170, 0, 15), (TorsoPath, -15, 0, 0), (HeadPath, -10, 0, 0), (LeftThighPath, -15, 0, 0), (RightThighPath, -15, 0, 0), (LeftShinPath, 30, 0, 0), (RightShinPath, 30, 0, 0)), 0.1f),
        new Key(d, P((LeftUpperArmPath, -70, 0, -10), (RightUpperArmPath, -70, 0, 10), (TorsoPath, 40, 0, 0), (LeftThighPath, -60, 0, 0), (RightThighPath, -60, 0, 0), (LeftShinPath, 80, 0, 0), (RightShinPath, 80, 0, 0)), 0.45f),
        new Key(1.6f * d, P((LeftUpperArmPath, -70, 0, -10), (RightUpperArmPath, -70, 0, 10), (TorsoPath, 35, 0, 0), (LeftThighPath, -55, 0, 0), (RightThighPath, -55, 0, 0), (LeftShinPath, 75, 0, 0), (RightShinPath, 75, 0, 0)), 0.42f),
        new Key(2f * d, _rest),
    ],
    [new ClipEvent(d, nameof(CustomCharacterController.Damage))]);

    /// <summary>Power 2: the blade comes out and cuts twice, once at the end of each wind-up.</summary>
    public static Clip Power2(PoseClip c, float d)
    {
        var raised = P((RightUpperArmPath, -160, 0, 25), (RightForearmPath, -30, 0, 0), (TorsoPath, -5, -35, 0), (LeftUpperArmPath, -20, 0, -25), (LeftThighPath, -25, 0, 0), (RightThighPath, 10, 0, 0));
        var cut = P((RightUpperArmPath, -45, 0, -35), (RightForearmPath, -10, 0, 0), (TorsoPath, 25, 35, 0), (LeftUpperArmPath, 20, 0, -30), (LeftThighPath, -40, 0, 0), (LeftShinPath, 30, 0, 0), (RightThighPath, 20, 0, 0));
        var end = (2f * d) + MathF.Max(0f, d - 1f);
        return c.Build("Power2",
        [
            new Key(0f, _rest), new Key(0.75f * d, raised), new Key(d, cut, 0.2f),
            new Key(1.75f * d, raised), new Key(2f * d, cut, 0.2f), new Key(MathF.Max(end, (2f * d) + 0.3f), _rest),
        ],
        [
            new ClipEvent(0.02f, nameof(CustomCharacterController.PlayLightSaber)),
            new ClipEvent(d, nameof(CustomCharacterController.Damage)),
            new ClipEvent(2f * d, nameof(CustomCharacterController.Damage)),
            new ClipEvent(MathF.Max(end, (2f * d) + 0.3f) - 0.02f, nameof(CustomCharacterController.OffplayLightSaber)),
        ]);
    }

    /// <summary>Powers 3 and 5 rising: arms up; power 3 hands over to the flight, power 5 spreads its wings.</summary>
    public static Clip Rise(PoseClip c, string name, string takeOff) => c.Build(name,
        [new Key(0f, _rest), new Key(0.4f, _armsUp), new Key(1f, _armsUp)],
        [new ClipEvent(0.02f, takeOff)]);

    /// <summary>The dive of powers 3 and 5: a somersault down onto both fists, the blow landing as it ends.</summary>
    public static Clip Dive(PoseClip c, string name, float fall, params ClipEvent[] more)
    {
        var tuck = P((Hips, 0, 0, 0), (LeftThighPath, -100, 0, 0), (RightThighPath, -100, 0, 0), (LeftShinPath, 110, 0, 0), (RightShinPath, 110, 0, 0), (LeftUpperArmPath, -60, 0, 0), (RightUpperArmPath, -60, 0, 0));
        var landed = P((Hips, 360, 0, 0), (LeftUpperArmPath, -80, 0, -20), (RightUpperArmPath, -80, 0, 20), (TorsoPath, 45, 0, 0), (LeftThighPath, -70, 0, 0), (RightThighPath, -50, 0, 0), (LeftShinPath, 90, 0, 0), (RightShinPath, 90, 0, 0));
        return c.Build(name,
            [new Key(0f, tuck), new Key(fall, landed, 0.4f), new Key(fall + 0.6f, landed, 0.35f), new Key(fall + 1.3f, P((Hips, 360, 0, 0)))],
            [new ClipEvent(fall, nameof(CustomCharacterController.Damage)), .. more]);
    }


    /// <summary>Powers 4 and 6: the right fist drawn back and driven forward in a lunge.</summary>
    public static Clip Power4(PoseClip c, float d) => c.Build("Power4",
    [
        new Key(0f, _rest),
        new Key(0.7f * d, P((RightUpperArmPath, 45, 0, 10), (RightForearmPath, -110, 0, 0), (LeftUpperArmPath, -70, 0, -10), (TorsoPath, 0, -40, 0), (LeftThighPath, -20, 0, 0), (RightThighPath, 15, 0, 0))),
        new Key(d, P((RightUpperArmPath, -90, 0, 0), (RightForearmPath, 0, 0, 0), (LeftUpperArmPath, 30, 0, -15), (TorsoPath, 15, 30, 0), (LeftThighPath, -45, 0, 0), (LeftShinPath, 35, 0, 0), (RightThighPath, 30, 0, 0)), 0.2f),
        new Key(d + 0.6f, P((RightUpperArmPath, -90, 0, 0), (TorsoPath, 15, 30, 0), (LeftThighPath, -45, 0, 0), (LeftShinPath, 35, 0, 0), (RightThighPath, 30, 0, 0)), 0.2f),
        new Key(d + 1f, _rest),
    ],
    [new ClipEvent(d, nameof(CustomCharacterController.Damage))]);

    /// <summary>The fly power's flight on the move layer: up like a rocket, fists first, then the cameras come back.</summary>
    public static Clip Fly(PoseClip c, float airborne) => c.Build("Fly",
    [
        new Key(0f, _rest),
        new Key(0.3f, P((LeftUpperArmPath, -175, 0, -5), (RightUpperArmPath, -175, 0, 5), (TorsoPath, -10, 0, 0), (LeftThighPath, 10, 0, 0), (RightThighPath, 15, 0, 0), (RightShinPath, 25, 0, 0))),
        new Key(airborne, P((LeftUpperArmPath, -175, 0, -5), (RightUpperArmPath, -175, 0, 5), (TorsoPath, -10, 0, 0), (LeftThighPath, 10, 0, 0), (RightThighPath, 15, 0, 0), (RightShinPath, 25, 0, 0))),
    ],
    [
        new ClipEvent(0.05f, nameof(CustomCharacterController.StartAnim)),
        new ClipEvent(airborne - 0.15f, nameof(CustomCharacterController.EndAnim)),
        new ClipEvent(airborne + 1.2f, nameof(CustomCharacterController.RevertCameras)),
    ],
    length: airborne + 1.25f);

    /// <summary>Coming down from high over the city: arms spread for balance, legs trailing, swaying a little.</summary>
    public static Clip Falling(PoseClip c)
    {
        var spread = P((LeftUpperArmPath, -20, 0, -75), (RightUpperArmPath, -20, 0, 75), (TorsoPath, 12, 0, 0), (HeadPath, 15, 0, 0), (LeftThighPath, 15, 0, 0), (RightThighPath, -10, 0, 0), (LeftShinPath, 30, 0, 0), (RightShinPath, 20, 0, 0));
        var sway = P((LeftUpperArmPath, -10, 0, -85), (RightUpperArmPath, -30, 0, 65), (TorsoPath, 12, 0, 5), (HeadPath, 15, 0, 0), (LeftThighPath, -10, 0, 0), (RightThighPath, 15, 0, 0), (LeftShinPath, 20, 0, 0), (RightShinPath, 30, 0, 0));
        return c.Build("Falling", [new Key(0f, spread), new Key(0.5f, sway), new Key(1f, spread)]);
    }

    /// <summary>
    /// The landing: knees drawn up for the drop, a deep crouch on one fist as it hits, then up. The ground marker
    /// shows on the way down; the dust and the thud come with the touchdown.
    /// </summary>
    public static Clip Landing(PoseClip c)
    {
        var tucked = P((LeftThighPath, -60, 0, 0), (RightThighPath, -60, 0, 0), (LeftShinPath, 70, 0, 0), (RightShinPath, 70, 0, 0), (LeftUpperArmPath, -40, 0, -50), (RightUpperArmPath, -40, 0, 50));
        var crouch = P((TorsoPath, 40, 0, 0), (LeftThighPath, -90, 0, 0), (RightThighPath, -40, 0, 0), (LeftShinPath, 110, 0, 0), (RightShinPath, 100, 0, 0), (RightUpperArmPath, -60, 0, 10), (LeftUpperArmPath, 20, 0, -60));
        return c.Build("Landing",
            [new Key(0f, tucked), new Key(0.45f, tucked), new Key(0.55f, crouch, c.HipHeight * 0.4f), new Key(1.1f, crouch, c.HipHeight * 0.38f), new Key(1.6f, _rest)],
            [
                new ClipEvent(0f, nameof(PlayLandEffect.TurnOnLandEff)),
                new ClipEvent(0.55f, nameof(RaycastController.landparticleOn)),
                new ClipEvent(0.55f, nameof(PlayFootAudio.PlayFootsteoAudio)),
                new ClipEvent(1.5f, nameof(PlayLandEffect.TurnOffLandEff)),
            ]);
    }

    /// <summary>The energy ball: both palms drawn to the hip and thrust forward, throwing at the thrust; it repeats while held.</summary>
    public static Clip MagicBall(PoseClip c) => c.Build("MagicBall",
    [
        new Key(0f, _rest),
        new Key(0.22f, P((RightUpperArmPath, 25, 0, 20), (LeftUpperArmPath, 25, 0, -5), (RightForearmPath, -100, 0, 0), (LeftForearmPath, -100, 0, 0), (TorsoPath, 0, -35, 0))),
        new Key(0.35f, P((RightUpperArmPath, -90, 0, -5), (LeftUpperArmPath, -90, 0, 5), (TorsoPath, 8, 10, 0), (LeftThighPath, -25, 0, 0), (RightThighPath, 15, 0, 0))),
        new Key(0.7f, P((RightUpperArmPath, -85, 0, -5), (LeftUpperArmPath, -85, 0, 5), (TorsoPath, 5, 5, 0))),
    ],
    [new ClipEvent(0.35f, nameof(RobotPlayerCustomController.GenerateMagicBall))]);

    public static Clip MagicBallEnd(PoseClip c) => c.Build("MagicBallEnd",
        [new Key(0f, P((RightUpperArmPath, -85, 0, -5), (LeftUpperArmPath, -85, 0, 5), (TorsoPath, 5, 5, 0))), new Key(0.3f, _rest)],
        [new ClipEvent(0.3f, nameof(RobotPlayerCustomController.StopMagicBall))]);

    /// <summary>The flame: a crouch, head thrown forward as the fire comes out.</summary>
    public static Clip Flame(PoseClip c) => c.Build("Flame",
    [
        new Key(0f, _rest),
        new Key(0.25f, P((TorsoPath, 30, 0, 0), (HeadPath, -25, 0, 0), (LeftThighPath, -50, 0, 0), (RightThighPath, -50, 0, 0), (LeftShinPath, 70, 0, 0), (RightShinPath, 70, 0, 0), (LeftUpperArmPath, -30, 0, -40), (RightUpperArmPath, -30, 0, 40)), 0.35f),
        new Key(0.85f, P((TorsoPath, 30, 0, 0), (HeadPath, -25, 0, 0), (LeftThighPath, -50, 0, 0), (RightThighPath, -50, 0, 0), (LeftShinPath, 70, 0, 0), (RightShinPath, 70, 0, 0), (LeftUpperArmPath, -30, 0, -40), (RightUpperArmPath, -30, 0, 40)), 0.35f),
        new Key(1.1f, _rest),
    ],
    [new ClipEvent(0.3f, nameof(RobotPlayerCustomController.FlameDamage))]);

    /// <summary>The stomp: the right knee high, then the foot driven into the street.</summary>
    public static Clip Stomp(PoseClip c) => c.Build("Stomp",
    [
        new Key(0f, _rest),
        new Key(0.35f, P((RightThighPath, -95, 0, 0), (RightShinPath, 95, 0, 0), (TorsoPath, -10, 0, 0), (LeftUpperArmPath, -40, 0, -50), (RightUpperArmPath, -40, 0, 50))),
        new Key(0.45f, P((RightThighPath, -10, 0, 0), (RightShinPath, 5, 0, 0), (LeftThighPath, -30, 0, 0), (LeftShinPath, 50, 0, 0), (TorsoPath, 25, 0, 0), (LeftUpperArmPath, 0, 0, -60), (RightUpperArmPath, 0, 0, 60)), 0.3f),
        new Key(1.0f, P((RightThighPath, -10, 0, 0), (LeftThighPath, -30, 0, 0), (LeftShinPath, 50, 0, 0), (TorsoPath, 20, 0, 0), (LeftUpperArmPath, 0, 0, -55), (RightUpperArmPath, 0, 0, 55)), 0.28f),
        new Key(1.3f, _rest),
    ],
    [new ClipEvent(0.45f, nameof(RobotPlayerCustomController.StompDamage)), new ClipEvent(0.45f, nameof(Cracks.ShowCracks))]);

    /// <summary>The kick: chambered, snapped out at chest height, pulled back.</summary>
    public static Clip Kick(PoseClip c) => c.Build("Kick",
    [
        new Key(0f, _rest),
        new Key(0.2f, P((RightThighPath, -70, 0, 0), (RightShinPath, 100, 0, 0), (TorsoPath, -10, 0, 0), (LeftUpperArmPath, -50, 0, -20), (RightUpperArmPath, 20, 0, 20))),
        new Key(0.3f, P((RightThighPath, -100, 0, 0), (RightShinPath, 0, 0, 0), (TorsoPath, -25, 0, 0), (LeftUpperArmPath, -40, 0, -30), (RightUpperArmPath, 30, 0, 30))),
        new Key(0.55f, P((RightThighPath, -95, 0, 0), (RightShinPath, 10, 0, 0), (TorsoPath, -22, 0, 0), (LeftUpperArmPath, -40, 0, -30), (RightUpperArmPath, 30, 0, 30))),
        new Key(0.8f, _rest),
    ],
    [new ClipEvent(0.25f, nameof(RobotPlayerCustomController.KickCollider)), new ClipEvent(0.55f, nameof(RobotPlayerCustomController.StopKick))]);

    /// <summary>Going down for good: the robot topples onto its back, arms thrown out.</summary>
    public static Clip Death(PoseClip c)
    {
        var down = P((Hips, -85, 0, 0), (LeftUpperArmPath, 0, 0, -70), (RightUpperArmPath, 0, 0, 70), (HeadPath, 15, 0, 0), (LeftThighPath, -20, 0, 0), (RightShinPath, 25, 0, 0));
        return c.Build("Death", [new Key(0f, _rest), new Key(0.3f, P((Hips, -20, 0, 0), (TorsoPath, 15, 0, 0)), 0.1f), new Key(0.8f, down, c.HipHeight * 0.75f), new Key(1.2f, down, c.HipHeight * 0.75f)]);
    }

    /// <summary>The blade held ready: the right wrist cocked.</summary>
    public static Clip LightSaber(PoseClip c) => c.Build("LightSaber", [new Key(0f, P((RightHandPath, -35, 0, 0))), new Key(1f, P((RightHandPath, -35, 0, 0)))]);

    /// <summary>The wings out: the head thrown back.</summary>
    public static Clip DevilJin(PoseClip c) => c.Build("DevilJin", [new Key(0f, P((HeadPath, -20, 0, 0))), new Key(1f, P((HeadPath, -20, 0, 0)))]);
}
