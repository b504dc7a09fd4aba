using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.Rendering;

/// <summary>Projects world points onto the window through the host's main camera (for UI that hangs in the world).</summary>
public sealed class MainCameraProjector(GameHost host) : IWorldToScreen
{
    public bool TryProject(Vector3 world, out Vector2 screen, out float pixelsPerUnit)
    {
        screen = default;
        pixelsPerUnit = 0f;
        if (Camera.MainOf(host) is not { } camera)
            return false;
        var viewport = camera.WorldToViewportPoint(world);
        if (viewport.Z <= camera.Near)
            return false;
        var size = ScreenInfo.Of(host);
        screen = new Vector2(viewport.X * size.Width, (1f - viewport.Y) * size.Height);
        var beside = camera.WorldToViewportPoint(world + camera.Transform.Right);
        pixelsPerUnit = MathF.Abs(beside.X - viewport.X) * size.Width;
        return true;
    }
}
