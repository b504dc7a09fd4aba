/*
 * Turns its object towards the target's current position on each update, and leaves the rotation
 * alone while the target is missing.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Keeps facing <see cref="Robot"/>.</summary>
public sealed class LookAt : Behaviour
{
    public Transform? Robot;

    protected override void OnUpdate()
    {
        if (Robot.Exists())
            Transform.LookAt(Robot.Position);
    }
}
