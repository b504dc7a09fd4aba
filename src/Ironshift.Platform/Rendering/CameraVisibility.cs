using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>Asks whether things are in view of the host's cameras, with the same frustum the backend draws with.</summary>
public static class CameraVisibility
{
    /// <summary>True when the renderer is live and some enabled camera could see its box.</summary>
    public static bool IsVisibleToAnyCamera(MeshRenderer renderer) =>
        renderer.IsActiveAndEnabled && IsVisibleToAnyCamera(renderer.Host, renderer.Bounds);

    public static bool IsVisibleToAnyCamera(GameHost host, Bounds bounds)
    {
        // Indexed: a foreach over the read-only list would box its enumerator on every question.
        var cameras = RenderRegistry.For(host).Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Frustum.Intersects(bounds))
                return true;
        }
        return false;
    }

    /// <summary>True when the main camera cannot see the box, or there is no main camera.</summary>
    public static bool IsOutsideMainCameraView(GameHost host, Bounds bounds) =>
        Camera.MainOf(host) is not { } main || !main.Frustum.Intersects(bounds);
}
