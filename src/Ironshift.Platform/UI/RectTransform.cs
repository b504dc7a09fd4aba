using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.UI;

/// <summary>
/// Places a UI object in its parent's rectangle: anchors (0..1 of the parent, origin top left, y down),
/// a pivot (0..1 of itself), the pivot's offset from the anchors and a size added to the anchors' span,
/// both in layout units. The object's local scale grows it about its pivot.
/// </summary>
public sealed class RectTransform : Behaviour
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Anchored at the parent's top left: a rectangle of the given place and size in layout units.</summary>
    public RectTransform SetTopLeft(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Anchored at a point of the parent (0..1 each way), centred on it, offset and sized in layout units.</summary>
    public RectTransform SetAnchored(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin in layout units.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin);
        return this;
    }

    /// <summary>This rectangle in window pixels, given the parent's in pixels and the pixels per layout unit.</summary>
    public ScreenRect Resolve(ScreenRect parent, float scale)
    {
        var parentSize = new Vector2(parent.Width, parent.Height);
        var anchorStart = new Vector2(parent.X, parent.Y) + (AnchorMin * parentSize);
        var anchorSpan = (AnchorMax - AnchorMin) * parentSize;
        var size = anchorSpan + (SizeDelta * scale);
        var pivotPoint = anchorStart + (Pivot * anchorSpan) + (AnchoredPosition * scale);
        var local = Object.Transform.LocalScale;
        size *= new Vector2(local.X, local.Y);
        var corner = pivotPoint - (Pivot * size);
        return new ScreenRect(corner.X, corner.Y, size.X, size.Y);
    }
}
