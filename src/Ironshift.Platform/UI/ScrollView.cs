using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.UI;

/// <summary>
/// A window onto a taller content rectangle that scrolls vertically by wheel or drag. Position 1 is the top,
/// 0 the bottom; children outside the view are clipped and cannot be clicked.
/// </summary>
public sealed class ScrollView : Behaviour, IScrollHandler, IDragHandler, IPointerDownHandler
{
    private float _position = 1f;

    /// <summary>The content, a child anchored to the view's top edge; its height is its size in y.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Layout units one wheel notch moves.</summary>
    public float WheelStep { get; set; } = 60f;

    public float VerticalPosition
    {
        get => _position;
        set
        {
            _position = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            PlaceContent();
        }
    }

    public Action<float>? OnValueChanged { get; set; }

    /// <summary>How far the content can move, in layout units.</summary>
    public float ScrollRange => Content is null ? 0f : Math.Max(0f, Content.SizeDelta.Y - ViewHeight);

    private float ViewHeight => GetComponent<RectTransform>()?.SizeDelta.Y ?? 0f;

    protected internal override void OnCreate() => PlaceContent();

    public void OnScroll(float notches) => MoveBy(notches * WheelStep);

    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        var scale = UiLayout.TryGetFrame(Object, ScreenInfo.Of(Host), out _, out var pixels) ? pixels : 1f;
        // Dragging the content up shows what is further down.
        MoveBy(pointer.Delta.Y / Math.Max(scale, 1e-3f));
    }

    private void MoveBy(float units)
    {
        if (ScrollRange <= 0f)
            return;
        var before = _position;
        VerticalPosition = _position + (units / ScrollRange);
        if (before != _position)
            OnValueChanged?.Invoke(_position);
    }

    private void PlaceContent()
    {
        if (Content is null)
            return;
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(1f, 0f);
        Content.Pivot = new Vector2(0.5f, 0f);
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, -ScrollRange * (1f - _position));
    }
}
