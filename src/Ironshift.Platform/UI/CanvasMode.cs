namespace Ironshift.Platform.UI;

/// <summary>Whether a canvas covers the window or hangs in the world facing the camera.</summary>
public enum CanvasMode
{
    Screen,
    World,
}
