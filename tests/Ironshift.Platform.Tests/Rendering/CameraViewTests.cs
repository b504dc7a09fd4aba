using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Platform.Tests.Rendering;

public sealed class CameraViewTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private Camera AddCamera(string name, Vector3 position, Vector3 lookAt, string? tag = null, float depth = 0f)
    {
        var target = _host.Scene.CreateObject(name);
        if (tag is not null)
            target.Tag = tag;
        target.Transform.Position = position;
        target.Transform.LookAt(lookAt);
        return target.AddComponent<Camera>(c =>
        {
            c.Depth = depth;
            c.Aspect = 16f / 9f;
        });
    }

    private MeshRenderer AddBox(Vector3 position, float size = 1f)
    {
        var box = _host.Scene.CreateObject("box");
        box.Transform.Position = position;
        box.Transform.LocalScale = new Vector3(size);
        return box.AddComponent<MeshRenderer>();
    }

    public static TheoryData<Vector3, bool> PointsSeenFromOriginLookingForward => new()
    {
        { new Vector3(0, 0, 10), true },
        { new Vector3(0, 0, -10), false },
        { new Vector3(0, 0, 0.1f), false },
        { new Vector3(0, 0, 999), true },
        { new Vector3(0, 0, 1001), false },
        { new Vector3(10, 0, 10), true },
        { new Vector3(10.6f, 0, 10), false },
        { new Vector3(0, 5.5f, 10), true },
        { new Vector3(0, 6.2f, 10), false },
    };

    [Theory]
    [MemberData(nameof(PointsSeenFromOriginLookingForward))]
    public void The_frustum_holds_what_lies_between_near_far_and_the_field_of_view(Vector3 point, bool inside)
    {
        var camera = AddCamera("eye", Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(inside, camera.Frustum.Contains(point));
    }

    [Fact]
    public void Plus_x_lands_on_the_right_and_plus_y_at_the_top_of_the_picture()
    {
        var camera = AddCamera("eye", Vector3.Zero, Vector3.UnitZ);

        var right = camera.WorldToViewportPoint(new Vector3(3, 0, 10));
        var up = camera.WorldToViewportPoint(new Vector3(0, 3, 10));

        Assert.True(right.X > 0.5f, $"+X drew at {right.X}");
        Assert.Equal(0.5f, right.Y, 3);
        Assert.True(up.Y > 0.5f, $"+Y drew at {up.Y}");
        Assert.Equal(10f, right.Z, 3);
    }

    [Fact]
    public void A_camera_turned_right_sees_what_lies_along_plus_x()
    {
        var camera = AddCamera("eye", Vector3.Zero, Vector3.UnitZ);
        camera.Transform.Rotate(Vector3.UnitY, 90f);

        Assert.True(camera.Frustum.Contains(new Vector3(10, 0, 0)));
        Assert.False(camera.Frustum.Contains(new Vector3(-10, 0, 0)));
        Assert.False(camera.Frustum.Contains(new Vector3(0, 0, 10)));
    }

    [Fact]
    public void A_box_reaching_into_view_from_outside_is_visible_and_one_wholly_behind_is_not()
    {
        AddCamera("eye", Vector3.Zero, Vector3.UnitZ, Camera.MainCameraTag);
        var straddling = AddBox(new Vector3(11.5f, 0, 10), size: 4f);
        var behind = AddBox(new Vector3(0, 0, -5), size: 4f);

        Assert.True(straddling.IsVisible);
        Assert.False(CameraVisibility.IsOutsideMainCameraView(_host, straddling.Bounds));
        Assert.False(behind.IsVisible);
        Assert.True(CameraVisibility.IsOutsideMainCameraView(_host, behind.Bounds));
    }

    // The game asks this of every far car and mine each frame: it must not feed the collector.
    [Fact]
    public void Asking_whether_a_box_is_in_view_allocates_nothing()
    {
        AddCamera("eye", Vector3.Zero, Vector3.UnitZ, Camera.MainCameraTag);
        var box = AddBox(new Vector3(0, 0, 10));
        _ = box.IsVisible;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            _ = box.IsVisible && !CameraVisibility.IsOutsideMainCameraView(_host, box.Bounds);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Only_enabled_cameras_and_live_renderers_count_for_visibility()
    {
        var camera = AddCamera("eye", Vector3.Zero, Vector3.UnitZ);
        var box = AddBox(new Vector3(0, 0, 10));
        Assert.True(box.IsVisible);

        camera.Enabled = false;
        Assert.False(box.IsVisible);
        Assert.True(CameraVisibility.IsOutsideMainCameraView(_host, box.Bounds));

        camera.Enabled = true;
        box.Object.SetActive(false);
        Assert.False(box.IsVisible);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_with_the_lowest_depth_else_any_enabled_one()
    {
        Assert.Null(Camera.MainOf(_host));
        var untagged = AddCamera("minimap", Vector3.Zero, Vector3.UnitZ, depth: -5f);
        Assert.Same(untagged, Camera.MainOf(_host));

        var high = AddCamera("high", Vector3.Zero, Vector3.UnitZ, Camera.MainCameraTag, depth: 3f);
        var low = AddCamera("low", Vector3.Zero, Vector3.UnitZ, Camera.MainCameraTag, depth: 1f);
        Assert.Same(low, Camera.MainOf(_host));

        low.Object.Remove();
        _host.Step();
        Assert.Same(high, Camera.MainOf(_host));
    }

    [Fact]
    public void Each_host_has_its_own_cameras()
    {
        AddCamera("eye", Vector3.Zero, Vector3.UnitZ, Camera.MainCameraTag);
        using var other = HeadlessHost.ForTest();

        Assert.Null(Camera.MainOf(other));
    }
}
