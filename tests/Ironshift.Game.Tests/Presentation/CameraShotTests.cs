/*
 * Checks that a camera shot does not end up behind a building that stands between its path and the
 * point it looks at.
 */
using System.Numerics;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Presentation;

public sealed class CameraShotTests
{
    [Fact]
    public void A_shot_whose_path_runs_through_a_building_keeps_the_camera_in_front_of_it()
    {
        using var host = HeadlessHost.ForTest();
        var building = host.Scene.CreateObject("Building");
        building.Tag = Tags.Building;
        // The box is 4 deep around z = 10, so it spans z = 8 to 12 and hides the origin from a
        // path at z = 20 to 21.
        building.Transform.Position = new Vector3(0f, 10f, 10f);
        building.AddComponent<BoxCollider>(b => b.Size = new Vector3(10f, 20f, 4f));
        var camera = host.Scene.CreateObject("Camera");
        camera.AddComponent<CameraShot>(s =>
        {
            s.lookAt = Vector3.Zero;
            s.path = [new Vector3(0f, 2f, 20f), new Vector3(0f, 2f, 21f)];
        });
        host.Step(2);

        var z = camera.Transform.Position.Z;
        // The near face is at z = 8, so the camera must stop a wall margin before it, with 0.1 of
        // tolerance. The lower bound keeps it from collapsing onto the target at the origin.
        Assert.InRange(z, 1f, 8f - CameraShot.WallMargin + 0.1f);
    }
}
