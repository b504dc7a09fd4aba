/*
 * Checks that camera shakes stay within their radius and give the camera back its place.
 * CameraShake is started through a static call that reaches the component in the scene, so each
 * test adds one and steps the host before shaking; ShakeObject is called on the component itself.
 * Every test looks at the camera during the shake and again after its time has run out.
 */
using System.Numerics;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Tests.Player;

public sealed class CameraShakeTests
{
    /// <summary>
    /// A place away from the origin, so a shake that wrongly ends at zero is noticed.
    /// </summary>
    private static readonly Vector3 _rest = new(3f, 2f, -8f);

    [Fact]
    public void A_shake_started_during_a_shake_still_ends_where_the_camera_rested()
    {
        using var host = HeadlessHost.ForTest();
        var camera = host.Scene.CreateObject("Camera");
        camera.Transform.LocalPosition = _rest;
        camera.AddComponent<CameraShake>();
        host.Step();

        CameraShake.Shake(0.5f, 0.3f);
        host.Step(5);
        Assert.NotEqual(_rest, camera.Transform.LocalPosition);
        Assert.True(Vector3.Distance(_rest, camera.Transform.LocalPosition) <= 0.3f + 1e-4f);
        // The camera is off its rest position at this moment. Taking the current position as the
        // new rest would leave it displaced for good.
        CameraShake.Shake(0.5f, 0.3f);
        host.Advance(0.7f);

        Assert.Equal(_rest, camera.Transform.LocalPosition);
        Assert.Equal(_rest, CameraShake.instance!.originalPos);
    }

    [Fact]
    public void A_shake_keeps_to_the_real_clock_while_the_game_is_paused()
    {
        using var host = HeadlessHost.ForTest();
        var camera = host.Scene.CreateObject("Camera");
        camera.Transform.LocalPosition = _rest;
        camera.AddComponent<CameraShake>();
        host.Step();
        host.Clock.TimeScale = 0f;

        CameraShake.Shake(0.3f, 0.2f);
        host.Step(3);
        Assert.NotEqual(_rest, camera.Transform.LocalPosition);
        // 33 frames at 60 a second make 0.55 real seconds, more than the 0.3 asked for, while game
        // time stands still.
        host.Step(30);

        Assert.Equal(_rest, camera.Transform.LocalPosition);
    }

    [Fact]
    public void A_follow_camera_shakes_about_where_it_follows_and_comes_back_to_it()
    {
        using var host = HeadlessHost.ForTest();
        var target = host.Scene.CreateObject("Target");
        var camera = host.Scene.CreateObject("Camera");
        camera.AddComponent<OrbitCamera>(o => o.Target = target.Transform);
        camera.AddComponent<CameraShake>();
        host.Step(2);
        var followed = camera.Transform.Position;

        CameraShake.Shake(0.2f, 0.5f);
        host.Step(3);
        // The orbit camera places itself each frame, so the shake is measured from the followed
        // position; the lower bound proves it moved at all.
        Assert.InRange(Vector3.Distance(followed, camera.Transform.Position), 1e-5f, 0.5f + 1e-4f);
        host.Advance(0.4f);

        Assert.True(Vector3.Distance(followed, camera.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_jolt_moves_only_x_and_y_and_puts_the_object_back()
    {
        using var host = HeadlessHost.ForTest();
        var camera = host.Scene.CreateObject("Camera");
        camera.Transform.LocalPosition = _rest;
        var jolt = camera.AddComponent<ShakeObject>();
        host.Step();

        // The radius comes first and the seconds second, the reverse of CameraShake.Shake.
        jolt.ShakeCamera(1f, 0.25f);
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            Assert.Equal(_rest.Z, camera.Transform.LocalPosition.Z);
            Assert.True(Vector2.Distance(new Vector2(_rest.X, _rest.Y), new Vector2(camera.Transform.LocalPosition.X, camera.Transform.LocalPosition.Y)) <= 1f + 1e-4f);
        }
        host.Advance(0.3f);

        Assert.Equal(_rest, camera.Transform.LocalPosition);
    }
}
