namespace Ironshift.Desktop;

/// <summary>
/// Where the last window frame's drawing went, in milliseconds: the 3D scene handed to GL, the UI, and presenting
/// (the swap, where a software GL finishes rasterising), and the bytes the drawing allocated. The rest of the frame is the simulation.
/// </summary>
public readonly record struct FrameCosts(double SceneMs, double UiMs, double PresentMs, long DrawBytes)
{
    public double DrawMs => SceneMs + UiMs + PresentMs;
}
