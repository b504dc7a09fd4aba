using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player.Weapons;

/// <summary>
/// The third-person robot's aiming pose, laid over its animation after each update: while <see cref="ikActive"/>
/// the head turns to <see cref="lookObj"/> and each arm and leg that has a target points its limb at it.
/// </summary>
public sealed class IKControl : Behaviour
{
    public Animator? animator;
    public bool ikActive;

    [Optional("an arm or leg without a target keeps its animated pose")]
    public Transform? rightHandObj;

    [Optional("an arm or leg without a target keeps its animated pose")]
    public Transform? leftHandObj;

    [Optional("an arm or leg without a target keeps its animated pose")]
    public Transform? rightFootObj;

    [Optional("an arm or leg without a target keeps its animated pose")]
    public Transform? leftFootObj;

    [Optional("the knee targets are not used")]
    public Transform? leftKneeObj;

    [Optional("the knee targets are not used")]
    public Transform? rightKneeObj;

    [Optional("without a look target the head keeps its animated pose")]
    public Transform? lookObj;

    /// <summary>1 while the pose holds, 0 otherwise: the share of the pose that is laid over the animation.</summary>
    public float Weight { get; private set; }

    private (Transform? Joint, Func<Transform?> Target)[] _limbs = [];
    private Transform? _head;

    protected override void OnCreate()
    {
        var root = animator?.Transform;
        _head = Find(root, "Head");
        _limbs =
        [
            (Find(root, "RightUpperArm"), () => rightHandObj),
            (Find(root, "LeftUpperArm"), () => leftHandObj),
            (Find(root, "LeftThigh"), () => leftFootObj),
            (Find(root, "RightThigh"), () => rightFootObj),
        ];
    }

    protected override void OnLateUpdate()
    {
        Weight = animator is not null && ikActive ? 1f : 0f;
        if (Weight == 0f)
            return;
        if (_head is not null && lookObj is not null)
            _head.LookAt(lookObj.Position);
        foreach (var (joint, target) in _limbs)
        {
            if (joint is not null && target() is { } goal)
                PointLimb(joint, goal.Position);
        }
    }

    /// <summary>Limbs hang straight down from their joint, so pointing one means turning its down axis to the goal.</summary>
    private static void PointLimb(Transform joint, Vector3 goal)
    {
        var toGoal = goal - joint.Position;
        if (toGoal.LengthSquared() < 1e-6f)
            return;
        var down = -joint.Up;
        var turn = Between(down, Vector3.Normalize(toGoal));
        joint.Rotation = turn * joint.Rotation;
    }

    private static Quaternion Between(Vector3 from, Vector3 to)
    {
        var cross = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    private static Transform? Find(Transform? root, string name) =>
        root?.Object.SelfAndDescendants().FirstOrDefault(o => o.Name == name)?.Transform;
}
