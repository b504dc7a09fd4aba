/*
 * Pins down how anchors, pivots, margins and scale become window rectangles. Screen canvases scale
 * by the smaller of width / 1280 and height / 720, while anchors still refer to the real window
 * edges. World canvases instead take their size from a projector, replaced here by one with a
 * fixed answer. Tests build objects under the fixture's canvas, resize the window, then read the
 * result through RectOf.
 */
using System.Numerics;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// At 1920x1080 the scale is 1.5, so the button is 180x72 and x is (1920 - 180) / 2 = 870. At
    /// 1280x1024 the width limits the scale to 1, and at 640x720 it gives 0.5.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> CentredButton => new()
    {
        { 1280, 720, 580, 336, 120, 48 },
        { 1920, 1080, 870, 504, 180, 72 },
        { 1280, 1024, 580, 488, 120, 48 },
        { 640, 720, 290, 348, 60, 24 },
    };

    [Theory]
    [MemberData(nameof(CentredButton))]
    public void A_centred_button_scales_with_the_shorter_fit_of_the_reference_window(int width, int height, float x, float y, float w, float h)
    {
        var button = Canvas.CreateChild("okButton");
        button.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f), Vector2.Zero, new Vector2(120, 48));
        Screen.Resize(width, height);

        Assert.Equal(new ScreenRect(x, y, w, h), RectOf(button));
    }

    [Fact]
    public void Corner_anchors_follow_the_real_edges_and_children_sit_in_their_parents()
    {
        var corner = Canvas.CreateChild("corner");
        // With anchor and pivot both at the top right, the offset (-20, 20) places the rectangle's
        // own top right corner.
        corner.AddComponent<RectTransform>().SetAnchored(new Vector2(1f, 0f), new Vector2(-20, 20), new Vector2(200, 100), pivot: new Vector2(1f, 0f));
        var inner = UiBuilder.Panel(corner, "inner", 10, 10, 50, 20);
        // The scale stays 1 because the height is unchanged, yet the right edge moves to 2560:
        // 2560 - 20 - 200 = 2340. The inner panel adds its 10, 10 to that corner.
        Screen.Resize(2560, 720);

        Assert.Equal(new ScreenRect(2340, 20, 200, 100), RectOf(corner));
        Assert.Equal(new ScreenRect(2350, 30, 50, 20), RectOf(inner));
    }

    [Fact]
    public void Stretched_rectangles_fill_their_parent_less_the_margin_in_layout_units()
    {
        var panel = Canvas.CreateChild("panel");
        panel.AddComponent<RectTransform>().Stretch(margin: 10);
        Screen.Resize(1920, 1080);

        // The margin of 10 layout units is scaled by 1.5 to 15 pixels a side, leaving 1920 - 30 by
        // 1080 - 30.
        Assert.Equal(new ScreenRect(15, 15, 1890, 1050), RectOf(panel));
    }

    [Fact]
    public void Local_scale_grows_a_rectangle_about_its_pivot()
    {
        var pop = UiBuilder.Panel(Canvas, "pop", 100, 100, 100, 50);
        pop.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        // The position says where the pivot sits, so moving the pivot to the centre needs the
        // position moved to (150, 125) to keep the panel where it was. Doubling about that point
        // gives 150 - 100 = 50 and 125 - 50 = 75.
        pop.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(150, 125);
        pop.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Assert.Equal(new ScreenRect(50, 75, 200, 100), RectOf(pop));
    }

    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(0.5f, 50f)]
    public void A_world_canvas_spans_its_width_in_world_units_times_its_scale(float scale, float pixels)
    {
        var label = Host.Scene.CreateObject("Label");
        label.Transform.LocalScale = new Vector3(scale);
        // Width in pixels is WorldWidth 2 * 50 pixels per unit * scale, so 100 or 50. The layout
        // size does not enter into it.
        var canvas = label.AddComponent<Canvas>(c => (c.Mode, c.WorldLayoutSize, c.WorldWidth) = (CanvasMode.World, new Vector2(100f, 20f), 2f));
        Screen.Projector = new FixedProjection(new Vector2(640f, 360f), PixelsPerUnit: 50f);

        Assert.True(canvas.TryGetFrame(Screen, out var frame, out _));
        Assert.Equal(pixels, frame.Width, 3);
    }

    [Fact]
    public void A_world_canvas_shrunk_to_nothing_is_not_seen()
    {
        var label = Host.Scene.CreateObject("Label");
        label.Transform.LocalScale = Vector3.Zero;
        var canvas = label.AddComponent<Canvas>(c => (c.Mode, c.WorldLayoutSize) = (CanvasMode.World, new Vector2(100f, 20f)));
        Screen.Projector = new FixedProjection(new Vector2(640f, 360f), PixelsPerUnit: 50f);

        Assert.False(canvas.TryGetFrame(Screen, out _, out _));
    }

    /// <summary>
    /// Ignores the world point and always succeeds, so sizes depend on the canvas alone, and a
    /// refused frame comes from the canvas rather than from the projection.
    /// </summary>
    private sealed record FixedProjection(Vector2 At, float PixelsPerUnit) : IWorldToScreen
    {
        public bool TryProject(Vector3 world, out Vector2 screen, out float pixelsPerUnit)
        {
            (screen, pixelsPerUnit) = (At, PixelsPerUnit);
            return true;
        }
    }
}
