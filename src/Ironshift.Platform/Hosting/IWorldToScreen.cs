using System.Numerics;

namespace Ironshift.Platform.Hosting;

/// <summary>Where a world point lands on the window, for UI that hangs in the world (enemy health bars).</summary>
public interface IWorldToScreen
{
    /// <summary>False when the point is behind the camera; otherwise its window position and how many pixels one world unit spans there.</summary>
    bool TryProject(Vector3 world, out Vector2 screen, out float pixelsPerUnit);
}
