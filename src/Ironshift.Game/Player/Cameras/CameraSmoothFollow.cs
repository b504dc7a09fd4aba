using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Player.Cameras;

/// <summary>
/// A vehicle's follow camera: it eases towards a point behind (or in front of) and above its target, turns to
/// look at it, and is pulled in front of any wall of the first physics layer between them.
/// </summary>
public sealed class CameraSmoothFollow : Behaviour
{
    [Optional("set to the body being followed when its form comes on")]
    public Transform? target;
    public float distance = 3f;
    public float height = 3f;
    public float damping = 5f;
    public bool smoothRotation = true;
    public bool followBehind = true;
    public float rotationDamping = 10f;

    protected override void OnPhysicsStep()
    {
        if (target is null)
            return;
        var step = Time.DeltaTime;
        var wanted = target.LocalToWorldPoint(new Vector3(0f, height, followBehind ? -distance : distance));
        Transform.Position += (wanted - Transform.Position) * Math.Clamp(step * damping, 0f, 1f);
        var look = Platform.Core.Transform.LookRotation(target.Position - Transform.Position, target.Up);
        Transform.Rotation = smoothRotation ? Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(step * rotationDamping, 0f, 1f)) : look;
        if (Scene.Linecast(target.Position, wanted, out var hit, LayerMask.FirstLayer, QueryTriggers.Ignore))
            Transform.Position = hit.Point;
    }
}
