using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.World.Population;

/// <summary>A traffic car's headlights: on while the sky is dark (night, a storm), off by day.</summary>
public sealed class NightLights : Behaviour
{
    public const float CheckPeriod = 1f;

    /// <summary>A horizon dimmer than this counts as dark.</summary>
    public const float DarkHorizon = 0.3f;

    [Optional("a car without headlight beams")]
    public SceneObject? lights;

    protected override void OnEnable()
    {
        Check();
        ScheduleRepeating(nameof(Check), CheckPeriod, CheckPeriod);
    }

    public void Check()
    {
        var horizon = RenderSettings.For(Scene).Sky.Horizon;
        var brightness = (0.3f * horizon.R) + (0.59f * horizon.G) + (0.11f * horizon.B);
        lights?.SetActive(brightness < DarkHorizon);
    }
}
