using Ironshift.Game.Content.City;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Content.City;

/// <summary>One default city, built once and shared by the tests that only read it.</summary>
public sealed class CityFixture : IDisposable
{
    public CityFixture()
    {
        Host = HeadlessHost.ForTest(seed: 42);
        Info = CityBuilder.Build(Host.Scene, CityLayout.Default, new GameRandom(42));
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public CityInfo Info { get; }

    public Scene Scene => Host.Scene;

    public void Dispose() => Host.Dispose();
}
