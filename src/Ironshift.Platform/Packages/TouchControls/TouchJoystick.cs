using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Packages.TouchControls;

/// <summary>
/// An on-screen stick that drives two named axes while a finger (or the mouse) holds it. It shows only once a
/// real touch has driven the game, and hides again while the keyboard, mouse look or a gamepad do.
/// </summary>
public sealed class TouchJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private CanvasGroup? _group;
    private int? _pointer;

    public string HorizontalAxis { get; set; } = Axes.Horizontal;

    public string VerticalAxis { get; set; } = Axes.Vertical;

    /// <summary>The knob child that follows the finger; optional.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Shown whatever drives the game (a showcase, or a player who asked for it).</summary>
    public bool AlwaysShown { get; set; }

    /// <summary>Where the stick is, each way -1..1, up positive.</summary>
    public Vector2 Value { get; private set; }

    public bool IsShown => _group is null || _group.Alpha > 0f;

    protected internal override void OnCreate() => _group = GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();

    protected internal override void OnUpdate()
    {
        // Nothing having driven the game yet is no reason to cover a desktop screen with a stick.
        var shown = AlwaysShown || Input.LastDevice == InputDevice.Touch || _pointer is not null;
        _group!.Alpha = shown ? 1f : 0f;
        _group.BlocksRaycasts = shown;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _pointer = pointer.PointerId;
        Follow(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == _pointer)
            Follow(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId != _pointer)
            return;
        _pointer = null;
        Report(Vector2.Zero, Vector2.Zero);
    }

    protected internal override void OnDisable()
    {
        if (_pointer is null)
            return;
        _pointer = null;
        Report(Vector2.Zero, Vector2.Zero);
    }

    private void Follow(Vector2 position)
    {
        if (!UiLayout.TryGetFrame(Object, ScreenInfo.Of(Host), out var rect, out var scale) || rect.IsEmpty)
            return;
        var radius = Math.Min(rect.Width, rect.Height) / 2f;
        var offset = (position - rect.Center) / radius;
        if (offset.Length() > 1f)
            offset = Vector2.Normalize(offset);
        Report(new Vector2(offset.X, -offset.Y), offset * radius / Math.Max(scale, 1e-3f));
    }

    private void Report(Vector2 value, Vector2 knobOffset)
    {
        Value = value;
        Input.ReportAxis(HorizontalAxis, value.X);
        Input.ReportAxis(VerticalAxis, value.Y);
        if (Knob is not null)
            Knob.AnchoredPosition = knobOffset;
    }
}
