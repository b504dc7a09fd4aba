/*
 * Builds one canvas over the 3D scene and fills it with sample widgets. Build creates the canvas
 * first, because each later step parents its widgets to it, and then runs one method per group of
 * widgets. Positions are fixed numbers: the samples stand in a column at the left, the scroll list
 * at the right, and the middle stays open. Nothing is kept in static state except two colours; the
 * click counter lives in the button's handler.
 */
using System.Globalization;
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.TouchControls;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Sandbox;

/// <summary>The showcase canvas: one of every widget, laid out around the middle so the 3D scene shows through.</summary>
public static class SandboxWidgets
{
    public const string CanvasName = "SandboxCanvas";

    private static readonly Colour _panel = new(0.08f, 0.1f, 0.14f, 0.85f);
    private static readonly Colour _text = new(0.95f, 0.95f, 0.9f);

    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, CanvasName, sortOrder: 10);
        // The title mixes accented Latin, Greek and Cyrillic letters, so a font that lacks any of
        // them shows it here at once.
        Label(UiBuilder.Text(canvas, "title", "Ironshift sandbox · Grüße · Ωμέγα · Привет · Łódź", 20, 12, 1240, 44, 30, TextAlignment.UpperCenter));
        BuildButtons(canvas);
        BuildFills(canvas);
        BuildInputs(canvas);
        BuildScrollList(canvas);
        BuildControls(canvas);
    }

    private static void BuildButtons(SceneObject canvas)
    {
        var label = Label(UiBuilder.Text(canvas, "clickLabel", "Not clicked yet", 200, 70, 220, 48));
        // The handler captures this local, so the count lasts as long as the button and starts
        // again at zero with each Build. It is raised before it is printed, so the first click
        // shows "Clicked 1".
        var clicks = 0;
        UiBuilder.Button(canvas, "clickButton", "Click me", 20, 70, 160, 48, () =>
            label.Content = string.Create(CultureInfo.InvariantCulture, $"Clicked {++clicks}"));
        UiBuilder.Button(canvas, "disabledButton", "Disabled", 20, 130, 160, 48).Interactable = false;
    }

    private static void BuildFills(SceneObject canvas)
    {
        // The dark image has the same rectangle as the fill that follows, so the unfilled 30
        // percent still shows as an empty bar. Keep the two rectangles equal.
        UiBuilder.Image(canvas, "barBack", 20, 194, 320, 24, _panel);
        Fill(UiBuilder.Image(canvas, "horizontalFill", 20, 194, 320, 24, new Colour(0.2f, 0.8f, 0.3f)), FillMethod.Horizontal, FillOrigin.Left, 0.7f);
        UiBuilder.Image(canvas, "columnBack", 20, 230, 40, 100, _panel);
        Fill(UiBuilder.Image(canvas, "verticalFill", 20, 230, 40, 100, new Colour(0.9f, 0.6f, 0.1f)), FillMethod.Vertical, FillOrigin.Bottom, 0.4f);
        var radial = UiBuilder.Image(canvas, "radialFill", 80, 230, 100, 100, new Colour(0.3f, 0.6f, 1f));
        radial.Round = true;
        Fill(radial, FillMethod.Radial, FillOrigin.Top, 0.65f);
        var picture = UiBuilder.Image(canvas, "picture", 200, 230, 100, 100, Colour.White);
        // Pixel indices run from 0 to 31, so dividing by 31 reaches both 0 and 1: at x = 0 red is
        // 0 and blue 1, at x = 31 the reverse.
        picture.Picture = Picture.Create("gradient", 32, 32, (x, y) => new Colour(x / 31f, y / 31f, 1f - (x / 31f)));
    }

    private static void BuildInputs(SceneObject canvas)
    {
        UiBuilder.TextInput(canvas, "nameInput", 20, 344, 320, 44, "Type a name", maxLength: 16);
        UiBuilder.Slider(canvas, "volumeSlider", 20, 400, 320, 32, 0f, 100f, 60f);
        var group = UiBuilder.Panel(canvas, "groupPanel", 20, 444, 320, 70);
        // The settings go on the panel, not on the button, to show a group dimming and locking
        // what it holds.
        group.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0.6f;
            g.Interactable = false;
        });
        UiBuilder.Image(group, "groupBack", 0, 0, 320, 70, _panel);
        UiBuilder.Button(group, "lockedButton", "In a locked group", 10, 11, 300, 48);
    }

    private static void BuildScrollList(SceneObject canvas)
    {
        const int Items = 12;
        // The content is 12 × 50 = 600 units tall in a 260-unit view, so there is something to
        // scroll.
        var scroll = UiBuilder.ScrollView(canvas, "scrollView", 920, 70, 340, 260, Items * 50f, _panel);
        for (var i = 0; i < Items; i++)
        {
            // Each row takes a 50-unit slot: 4 units of margin, 42 of row, 4 more below. The last
            // starts at 554 and ends at 596, inside the 600.
            var row = UiBuilder.Image(scroll.Content!.Object, $"item{i + 1}", 8, 4 + (i * 50), 324, 42, new Colour(0.2f, 0.25f, 0.35f));
            Label(UiBuilder.Text(row.Object, "Text", $"Row {i + 1} · ряд · σειρά", 12, 0, 300, 42, 22));
        }
    }

    private static void BuildControls(SceneObject canvas)
    {
        TouchControlsBuilder.Joystick(canvas, "joystick", size: 160, margin: 30).AlwaysShown = true;
        var jump = TouchControlsBuilder.Button(canvas, "jumpButton", "Jump", 0, 0, 120, Key.Space);
        // This replaces the zero position given above. Anchor and pivot are both (1, 1), so the
        // button's own corner sits 30 units in from the canvas corner on both axes, whatever the
        // canvas size.
        jump.GetComponent<RectTransform>()!.SetAnchored(Vector2.One, new Vector2(-30f), new Vector2(120f), pivot: Vector2.One);
    }

    private static void Fill(Image image, FillMethod method, FillOrigin origin, float amount)
    {
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
    }

    private static Text Label(Text text)
    {
        text.Color = _text;
        return text;
    }
}
