using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Mission;

/// <summary>Keeps the ending's view a little narrow: the main camera's field of view is held to 35-40 degrees and eased toward 40.</summary>
public sealed class VictoryCam : Behaviour
{
    public const float NarrowestView = 35f;
    public const float WidestView = 40f;

    protected override void OnUpdate()
    {
        if (Camera.MainOf(Host) is not { } camera)
            return;
        var view = Math.Clamp(camera.FieldOfView, NarrowestView, WidestView);
        var dt = Time.DeltaTime;
        camera.FieldOfView = view + ((WidestView - view) * Math.Clamp(dt, 0f, 1f));
    }
}
