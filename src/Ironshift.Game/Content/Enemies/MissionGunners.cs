using System.Diagnostics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Navigation;

namespace Ironshift.Game.Content.Enemies;

/// <summary>
/// The gameplay scene's enemies on foot: the navigation surface they walk and the effects they fire and leave; the
/// city's population spawner lets the gunners themselves out.
/// </summary>
public static class MissionGunners
{
    /// <summary>Builds them and hands back the templates, which the machines and the spawned gunners fire.</summary>
    public static GunnerTemplates Build(Scene scene)
    {
        BuildSurface(scene);
        GunnerEffects.SeparateLayers(scene);
        return GunnerEffects.Build(scene);
    }

    // Built now, while the scene loads, rather than on the first gunner's first step.
    private static void BuildSurface(Scene scene)
    {
        var clock = Stopwatch.StartNew();
        var regions = scene.GetSystem<NavigationSurface>().RegionCount;
        Log.Info($"Navigation surface: {regions} regions built in {clock.Elapsed.TotalMilliseconds:F0} ms.");
    }
}
