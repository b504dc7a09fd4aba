using System.Numerics;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Autoplay.Forms;

/// <summary>
/// Which form suits the target: the air for flyers, a car for traffic and for ground far off, the robot's feet for
/// a target in reach. A form once taken is kept for <see cref="KeepSeconds"/>, so the bot never flaps between forms.
/// </summary>
public sealed class FormChoice
{
    public const float KeepSeconds = 4f;

    /// <summary>Farther than this on the ground, the robot takes a car.</summary>
    public const float DriveBeyond = 60f;

    /// <summary>A car keeps driving until the target is this close, then the robot gets out and fights on foot.</summary>
    public const float GetOutWithin = 22f;

    private float _changedAt = float.NegativeInfinity;
    private FormKind _last = FormKind.Robot;

    /// <summary>The form to be in at <paramref name="now"/>, given the one the robot is in.</summary>
    public FormKind Want(FormKind current, Vector3 from, SceneObject? target, float now)
    {
        if (current != _last)
        {
            _changedAt = now;
            _last = current;
        }
        var suits = Suits(current, from, target);
        return suits != current && now - _changedAt < KeepSeconds ? current : suits;
    }

    private static FormKind Suits(FormKind current, Vector3 from, SceneObject? target)
    {
        if (target is null || target.IsRemoved)
            return FormKind.Robot;
        if (IsFlyer(target))
            return FormKind.Air;
        if (target.GetComponent<TrafficDriver>() is not null)
            return FormKind.Car;
        var away = target.Transform.Position - from;
        var distance = new Vector2(away.X, away.Z).Length();
        return distance > (current == FormKind.Car ? GetOutWithin : DriveBeyond) ? FormKind.Car : FormKind.Robot;
    }

    public static bool IsFlyer(SceneObject target) =>
        target.GetComponentOnOrAbove<DroneDamag>() is not null || target.GetComponentOnOrAbove<FlyingEnemyScript>() is not null;
}
