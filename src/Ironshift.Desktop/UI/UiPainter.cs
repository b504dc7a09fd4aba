using Ironshift.Platform.Core;

namespace Ironshift.Desktop.UI;

/// <summary>Draws every visible canvas of the running scenes over the 3D view.</summary>
public sealed class UiPainter : IDisposable
{
    /// <summary>Draws the UI for a render target of the given pixel size.</summary>
    public void Draw(GameHost host, int width, int height)
    {
    }

    public void Dispose()
    {
    }
}
