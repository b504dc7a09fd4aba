/*
 * Loads the preview scene under its registered name and checks that the city, the line-up and a
 * moving camera are all there.
 */
using Ironshift.Game.Content.City;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.City;

public sealed class CityPreviewTests
{
    [Fact]
    public void The_preview_builds_the_city_and_a_line_up_that_a_circling_main_camera_watches()
    {
        using var host = HeadlessHost.ForTest(registerScenes: scenes => scenes.Register(CityPreview.Name, 0, CityPreview.Build));
        host.LoadScene(CityPreview.Name);
        host.Step(2);
        var camera = Camera.MainOf(host)!;
        // The position is taken once the camera is running, so the later comparison proves
        // movement during the next 30 steps and not just its initial placement.
        var start = camera.Transform.Position;

        host.Step(30);

        Assert.NotNull(host.Scene.FindRoot(CityBuilder.RootName));
        var lineUp = host.Scene.FindRoot("Line-up")!;
        Assert.Equal(["Robots", "Enemies", "Vehicles"], lineUp.Children.Select(c => c.Name));
        Assert.Equal(6, lineUp.Find("Robots")!.ChildCount);
        Assert.NotEqual(start, camera.Transform.Position);
        Assert.Contains(lineUp.GetComponentsOnOrBelow<MeshRenderer>(), r => r.IsVisible);
    }
}
