/*
 * Assembles on-screen controls from scene objects, leaving input handling to the TouchJoystick or
 * TouchButton added last to the object that receives the presses.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Packages.TouchControls;

/// <summary>Builds the on-screen controls as UI objects.</summary>
public static class TouchControlsBuilder
{
    /// <summary>A round stick with a knob, anchored at the parent's bottom left.</summary>
    public static TouchJoystick Joystick(SceneObject parent, string name, float size = 200f, float margin = 40f)
    {
        var pad = parent.CreateChild(name);
        // Vertical anchors run downwards here, so (0, 1) is the bottom left corner and the
        // negative y margin lifts the pad off the edge.
        pad.AddComponent<RectTransform>().SetAnchored(new Vector2(0f, 1f), new Vector2(margin, -margin), new Vector2(size), pivot: new Vector2(0f, 1f));
        pad.AddComponent<Image>(i =>
        {
            i.Color = new UiColor(1f, 1f, 1f, 0.25f);
            i.Round = true;
        });
        var knob = pad.CreateChild("Knob");
        // Anchored at the pad's centre, so the zero offset TouchJoystick reports on release brings
        // the knob back to rest.
        var knobRect = knob.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.4f));
        knob.AddComponent<Image>(i =>
        {
            i.Color = new UiColor(1f, 1f, 1f, 0.6f);
            i.Round = true;
            // Presses must reach the pad beneath, which carries the pointer handlers.
            i.RaycastTarget = false;
        });
        return pad.AddComponent<TouchJoystick>(j => j.Knob = knobRect);
    }

    /// <summary>A labelled on-screen button that holds a key while pressed.</summary>
    public static TouchButton Button(SceneObject parent, string name, string label, float x, float y, float size, Key key)
    {
        var button = UiBuilder.Button(parent, name, label, x, y, size, size);
        // Action stays unset, so the button presses this fixed key and ignores rebinding.
        return button.Object.AddComponent<TouchButton>(t => t.Key = key);
    }
}
