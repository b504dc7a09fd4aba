/*
 * Checks that NightLights switches its lights object with the scene's sky. The test takes the sky
 * from its starting state to a dark one and then to Sky.Day, reading the headlights after each
 * change.
 */
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.World;

public sealed class NightLightsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_traffic_cars_headlights_come_on_under_a_dark_sky_and_go_off_at_daybreak()
    {
        var night = new Sky(new Colour(0.02f, 0.04f, 0.09f), new Colour(0.08f, 0.16f, 0.3f), new Colour(0.03f, 0.05f, 0.09f));
        var car = _host.Scene.CreateObject("Car");
        var beams = car.CreateChild("Headlights", active: false);
        car.AddComponent<NightLights>(n => n.lights = beams);
        _host.Step();
        Assert.False(beams.ActiveSelf);

        RenderSettings.For(_host.Scene).Sky = night;
        // The component looks at the sky once per period, so the wait is one period plus 0.1 s,
        // enough for a check to fall after the change.
        _host.Advance(NightLights.CheckPeriod + 0.1f);
        Assert.True(beams.ActiveSelf);

        RenderSettings.For(_host.Scene).Sky = Sky.Day;
        _host.Advance(NightLights.CheckPeriod + 0.1f);
        Assert.False(beams.ActiveSelf);
    }
}
