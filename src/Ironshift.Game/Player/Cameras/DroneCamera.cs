using Ironshift.Platform.Packages.Drone;

namespace Ironshift.Game.Player.Cameras;

/// <summary>The air forms' camera: set up once, follows and zooms every physics step, picks its drone every frame.</summary>
public sealed class DroneCamera : DroneCameraRig
{
    protected override void OnCreate() => SetUp();

    protected override void OnPhysicsStep()
    {
        CameraStep();
        ZoomStep();
    }

    protected override void OnUpdate() => ChooseDrone();
}
