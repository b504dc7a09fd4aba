using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.UI;

/// <summary>A bar with a handle, left to right from the minimum to the maximum; dragging moves the value.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public UiColor TrackColor { get; set; } = new(0.2f, 0.2f, 0.2f, 0.8f);

    public UiColor FillColor { get; set; } = new(0.3f, 0.8f, 0.3f);

    /// <summary>The handle's colour; clear for a bar without one (health bars).</summary>
    public UiColor HandleColor { get; set; } = UiColor.White;

    public Action<float>? OnValueChanged { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var low = Math.Min(MinValue, MaxValue);
            var high = Math.Max(MinValue, MaxValue);
            var next = float.IsFinite(value) ? Math.Clamp(value, low, high) : low;
            if (WholeNumbers)
                next = MathF.Round(next);
            if (next == _value)
                return;
            _value = next;
            OnValueChanged?.Invoke(_value);
        }
    }

    /// <summary>The value as 0..1 of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Math.Clamp((_value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    private void Follow(PointerEvent pointer)
    {
        if (!IsInteractableInHierarchy || !UiLayout.TryGetRect(Object, ScreenInfo.Of(Host), out var rect) || rect.Width <= 0f)
            return;
        NormalizedValue = Math.Clamp((pointer.Position.X - rect.X) / rect.Width, 0f, 1f);
    }
}
