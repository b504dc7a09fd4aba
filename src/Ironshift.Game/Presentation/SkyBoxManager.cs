using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation;

/// <summary>Switches the scene's sky between morning, evening, night and rain (the weather a rewarded video buys).</summary>
public sealed class SkyBoxManager : Behaviour
{
    private static readonly HostStatic<SkyBoxManager> _instance = new();

    public static SkyBoxManager? Instance { get => _instance.Value; set => _instance.Value = value; }

    /// <summary>Morning, evening, night and rain, in that order.</summary>
    public List<Sky> skyboxes = [];

    protected override void OnCreate() => Instance = this;

    public void Morning() => Use(0);

    public void Evening() => Use(1);

    public void Night() => Use(2);

    public void Rain() => Use(3);

    private void Use(int index)
    {
        if (index >= skyboxes.Count)
        {
            Log.Warning($"SkyBoxManager on '{Object.Path}' has no sky number {index}.");
            return;
        }
        var settings = RenderSettings.For(Scene);
        settings.Sky = skyboxes[index];
        // The distance fades into the new horizon instead of the old one.
        settings.FogColour = skyboxes[index].Horizon;
    }
}
