/*
 * Checks that the fountain's splash is set off by a body hitting the basin and not by the city
 * being built.
 */
using System.Numerics;
using Ironshift.Game.Content.City;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Tests.Content.City;

public sealed class FountainSplashTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 42);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_fountain_stays_still_until_something_runs_into_its_basin_and_then_splashes()
    {
        var fountain = CityBuilder.Build(_host.Scene, CityLayout.Default, new GameRandom(42)).Fountain;
        var splash = fountain.Find("Splash")!.GetComponent<ParticleSystem>()!;
        // Idle time comes first, so a splash started by the fountain itself would be caught before
        // the crate exists.
        _host.Advance(0.5f);
        Assert.False(splash.Object.ActiveSelf);

        var crate = _host.Scene.CreateObject("Crate");
        // The crate starts above the basin and off its centre, and needs both collider and body to
        // fall and make contact.
        crate.Transform.Position = fountain.Transform.Position + new Vector3(0f, 3f, 4f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>();
        _host.Advance(1f);

        Assert.True(splash.Object.ActiveSelf);
        Assert.True(splash.IsAlive);
    }
}
