using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation;

/// <summary>Keeps a world-space label or bar square to the main camera, so it reads from any side.</summary>
public sealed class FaceCamera : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (Camera.MainOf(Host) is not { } camera)
            return;
        var away = Transform.Position - camera.Transform.Position;
        if (away.LengthSquared() > 1e-6f)
            Transform.Rotation = Transform.LookRotation(away, System.Numerics.Vector3.UnitY);
    }
}
