/*
 * Runs a locked orbit camera for 180 steps and checks that it always settles to its locked pitch,
 * but turns behind its target only when the target stands still.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Platform.Tests.Packages;

public sealed class OrbitLockTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_locked_camera_settles_to_its_pitch_and_swings_behind_the_target_only_while_it_stands_still(bool moving, bool swings)
    {
        using var host = HeadlessHost.ForTest();
        var target = host.Scene.CreateObject("Target");
        target.Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, 90f, 0f));
        // Yaw starts 90 degrees away from the target's heading, and the pitch is set to 50, so the
        // camera has to turn to pass.
        var camera = host.Scene.CreateObject("Camera").AddComponent<OrbitCamera>(o => (o.Target, o.Yaw, o.Pitch, o.Locked) = (target.Transform, 0f, 50f, true));

        for (var i = 0; i < 180; i++)
        {
            if (moving)
                target.Transform.Position += new Vector3(0.1f, 0f, 0f);
            host.Step();
        }

        Assert.InRange(camera.Pitch, camera.LockedPitch - 0.5f, camera.LockedPitch + 0.5f);
        // `Signed` takes the short way round, so a yaw just across the wrap still counts as close
        // to 90.
        Assert.Equal(swings, MathF.Abs(Euler.Signed(camera.Yaw - 90f)) < 1f);
    }
}
