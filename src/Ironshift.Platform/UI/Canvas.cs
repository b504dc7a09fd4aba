using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.UI;

/// <summary>
/// The root of a piece of UI. A screen canvas is laid out in units of a 1280x720 reference window and
/// shrunk or grown to fit the real one: one unit is min(width / 1280, height / 720) pixels, so nothing
/// made for the reference falls off a narrower or shorter window, and anchors stick to the real edges.
/// A world canvas sits at its object's position and always faces the camera (a billboard).
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Higher draws on top and is hit first.</summary>
    public int SortOrder { get; set; }

    public CanvasMode Mode { get; set; } = CanvasMode.Screen;

    /// <summary>A world canvas's size in layout units.</summary>
    public Vector2 WorldLayoutSize { get; set; } = new(100f, 12f);

    /// <summary>A world canvas's width in world units.</summary>
    public float WorldWidth { get; set; } = 1f;

    /// <summary>Order among canvases of equal sort order: the one registered first draws first.</summary>
    internal long Sequence { get; set; }

    /// <summary>The canvas's rectangle in window pixels and the pixels per layout unit; false when it cannot be seen.</summary>
    public bool TryGetFrame(ScreenInfo screen, out ScreenRect frame, out float scale)
    {
        if (Mode == CanvasMode.Screen)
        {
            scale = MathF.Min(screen.Width / ReferenceWidth, screen.Height / ReferenceHeight);
            frame = new ScreenRect(0f, 0f, screen.Width, screen.Height);
            return true;
        }
        frame = default;
        scale = 0f;
        if (screen.Projector is not { } projector || WorldLayoutSize.X <= 0f
            || !projector.TryProject(Transform.Position, out var centre, out var pixelsPerUnit) || pixelsPerUnit <= 0f)
            return false;
        // A world canvas is sized by its object's scale too, so shrinking or growing it reads on screen.
        scale = WorldWidth * Transform.LossyScale.X * pixelsPerUnit / WorldLayoutSize.X;
        if (scale <= 0f)
            return false;
        var size = WorldLayoutSize * scale;
        frame = new ScreenRect(centre.X - (size.X / 2f), centre.Y - (size.Y / 2f), size.X, size.Y);
        return true;
    }

    protected internal override void OnEnable() => UiEvents.Of(Host).AddCanvas(this);

    protected internal override void OnDisable() => UiEvents.Of(Host).RemoveCanvas(this);

    protected internal override void OnUpdate() => UiEvents.Of(Host).ProcessFrame();
}
