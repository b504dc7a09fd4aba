/*
 * Builds widgets by creating a scene object, giving it a rectangle and adding the components that
 * make it a control. Canvas makes the root; its object, or a Panel below it, is passed as the
 * parent of the rest. The widget methods place their object through Panel, configure the component
 * in the callback given to AddComponent and return it, so callers can set more on it.
 */
using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.UI;

/// <summary>Short ways for screen builders to make the common widgets, placed in layout units from the parent's top left.</summary>
public static class UiBuilder
{
    public static readonly UiColor ButtonColour = new(0.16f, 0.38f, 0.72f);
    public static readonly UiColor FieldColour = new(0.95f, 0.95f, 0.95f);

    /// <summary>A screen canvas at the scene root.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var root = scene.CreateObject(name);
        // UiEvents.CanvasesInOrder puts screen canvases with a higher order later and settles ties
        // by age, so of orders 0 and 5 the second comes last.
        root.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return root;
    }

    /// <summary>An object with only a rectangle (a container).</summary>
    public static SceneObject Panel(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var panel = parent.CreateChild(name);
        panel.AddComponent<RectTransform>().SetTopLeft(x, y, width, height);
        return panel;
    }

    public static Image Image(SceneObject parent, string name, float x, float y, float width, float height, UiColor colour)
    {
        var target = Panel(parent, name, x, y, width, height);
        return target.AddComponent<Image>(i => i.Color = colour);
    }

    /// <summary>
    /// The Text constructor turns RaycastTarget off, so a pointer over the words goes to what lies
    /// behind unless the caller turns it on.
    /// </summary>
    public static Text Text(SceneObject parent, string name, string content, float x, float y, float width, float height, float fontSize = 24f, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var target = Panel(parent, name, x, y, width, height);
        return target.AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Alignment = alignment;
        });
    }

    /// <summary>A button with a background image and a centred label child named "Text".</summary>
    public static Button Button(SceneObject parent, string name, string label, float x, float y, float width, float height, Action? onClick = null)
    {
        var target = Panel(parent, name, x, y, width, height);
        target.AddComponent<Image>(i => i.Color = ButtonColour);
        var caption = target.CreateChild("Text");
        caption.AddComponent<RectTransform>().Stretch();
        // The caption takes no hits itself, so a press on it reaches the button object behind;
        // UiDump reads the label from this child.
        caption.AddComponent<Text>(t =>
        {
            t.Content = label;
            t.Alignment = TextAlignment.MiddleCenter;
        });
        return target.AddComponent<Button>(b => b.OnClick = onClick);
    }

    public static TextInput TextInput(SceneObject parent, string name, float x, float y, float width, float height, string placeholder = "", int maxLength = 0)
    {
        var target = Panel(parent, name, x, y, width, height);
        target.AddComponent<Image>(i => i.Color = FieldColour);
        return target.AddComponent<TextInput>(t =>
        {
            t.Placeholder = placeholder;
            // Typing beyond this many text elements is dropped; 0 sets no limit.
            t.MaxLength = maxLength;
        });
    }

    public static Slider Slider(SceneObject parent, string name, float x, float y, float width, float height, float min = 0f, float max = 1f, float value = 0f)
    {
        var target = Panel(parent, name, x, y, width, height);
        return target.AddComponent<Slider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            // Must follow the limits, because the Value setter clamps to the range in force: with
            // min 10, max 50 and value 30, setting it first would store 1, the top of the default
            // range.
            s.Value = value;
        });
    }

    /// <summary>A scroll view with a background and a content child ("Content") of the given height to put items in.</summary>
    public static ScrollView ScrollView(SceneObject parent, string name, float x, float y, float width, float height, float contentHeight, UiColor background)
    {
        var target = Panel(parent, name, x, y, width, height);
        target.AddComponent<Image>(i => i.Color = background);
        // Made before the ScrollView, which is handed this rectangle; callers reach it through the
        // returned view's Content.
        var content = target.CreateChild("Content").AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(0f, contentHeight));
        return target.AddComponent<ScrollView>(s => s.Content = content);
    }
}
