using Ironshift.Platform.Core;

namespace Ironshift.Platform.Hosting;

/// <summary>The window the game draws into, as the backend last saw it; headless it stays 1280x720.</summary>
public sealed class ScreenInfo
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Render width in pixels (HiDPI pixels, not screen points).</summary>
    public int Width { get; private set; } = DefaultWidth;

    public int Height { get; private set; } = DefaultHeight;

    /// <summary>The size of the monitor the window is on, in window units; null where there is none (headless).</summary>
    public (int Width, int Height)? Monitor { get; private set; }

    /// <summary>Projects world points onto the window through the main camera; set by the renderer, null when there is none.</summary>
    public IWorldToScreen? Projector { get; set; }

    public static ScreenInfo Of(GameHost host) => host.Services.Get<ScreenInfo>();

    /// <summary>Takes a new size; nonsense sizes (a minimised window) are ignored.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        Width = width;
        Height = height;
    }

    /// <summary>Takes the monitor's size; nonsense sizes (no monitor reported) are ignored.</summary>
    public void SetMonitor(int width, int height)
    {
        if (width > 0 && height > 0)
            Monitor = (width, height);
    }
}
