using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Packages.TouchControls;

/// <summary>A screen area where dragging a finger looks around: it drives "Mouse X" and "Mouse Y" by the drag each frame.</summary>
public sealed class TouchLookPad : Behaviour, IPointerDownHandler, IDragHandler
{
    private bool _draggedThisFrame;
    private bool _reporting;

    /// <summary>Axis per layout unit of finger travel.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        var scale = UiLayout.TryGetFrame(Object, ScreenInfo.Of(Host), out _, out var pixels) ? Math.Max(pixels, 1e-3f) : 1f;
        Input.ReportAxis(Axes.MouseX, pointer.Delta.X / scale * Sensitivity);
        Input.ReportAxis(Axes.MouseY, -pointer.Delta.Y / scale * Sensitivity);
        _draggedThisFrame = true;
        _reporting = true;
    }

    protected internal override void OnLateUpdate()
    {
        if (_reporting && !_draggedThisFrame)
        {
            Input.ReportAxis(Axes.MouseX, 0f);
            Input.ReportAxis(Axes.MouseY, 0f);
            _reporting = false;
        }
        _draggedThisFrame = false;
    }
}
