/*
 * Builds the rows of the settings window and ties each one to a SettingsMenu. Control runs both
 * ways: a button or slider calls a method of the menu, and the value texts, sliders and binding
 * buttons are stored in the menu's fields and dictionaries so that it can update them. Most
 * captions start as empty or placeholder text, since no setting is read here. The public methods
 * each build one section from a top-left position, using the private helpers for single rows.
 */
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The rows of the settings panel: cyclers, toggles, sliders and the binding list.</summary>
public static class SettingsRows
{
    private const float RowHeight = 48f;
    private const float LabelWidth = 210f;

    /// <summary>
    /// Rows follow a 40-unit header at 48-unit steps, so with y 76 the fifth row, sensitivity,
    /// starts at 76 + 40 + 4 * 48 = 308.
    /// </summary>
    public static void Display(SceneObject window, SettingsMenu menu, float x, float y)
    {
        Header(window, "DisplayHeader", "DISPLAY", x, y);
        menu.displayModeValue = Cycler(window, "DisplayMode", "Display mode", x, y + 40f, menu.CycleDisplayMode);
        menu.resolutionValue = Cycler(window, "Resolution", "Resolution", x, y + 40f + RowHeight, menu.CycleResolution);
        Label(window, "VSyncLabel", "VSync", x, y + 40f + (2 * RowHeight));
        menu.vsyncValue = Caption(Widgets.Button(window, "VSync", "On", x + LabelWidth, y + 44f + (2 * RowHeight), 300f, 40f, Theme.Card, menu.ToggleVSync, 20f));
        menu.frameCapValue = Cycler(window, "FrameCap", "Frame cap", x, y + 40f + (3 * RowHeight), menu.CycleFrameCap);
        var (slider, value) = SliderRow(window, "Sensitivity", "Mouse sensitivity", x, y + 40f + (4 * RowHeight), 0.1f, 5f);
        // The handler is attached after the slider exists with its starting value, so creating the
        // slider does not write a sensitivity of 0.1 to the settings.
        slider.OnValueChanged = menu.SetSensitivity;
        menu.sensitivitySlider = slider;
        menu.sensitivityValue = value;
    }

    public static void Audio(SceneObject window, SettingsMenu menu, float x, float y)
    {
        Header(window, "AudioHeader", "AUDIO", x, y);
        // One slider row per enum value, so a new VolumeChannel gets a row by itself and pushes
        // the subtitles row 44 units down. The enum name is also the label text.
        var channels = Enum.GetValues<VolumeChannel>();
        for (var i = 0; i < channels.Length; i++)
        {
            // Declared inside the loop so that each slider's handler keeps its own channel.
            var channel = channels[i];
            var (slider, value) = SliderRow(window, $"{channel}Volume", $"{channel} volume", x, y + 40f + (i * 44f), 0f, 1f);
            slider.OnValueChanged = v => menu.SetVolume(channel, v);
            menu.volumeSliders[channel] = slider;
            menu.volumeValues[channel] = value;
        }
        // Placed after the last channel: with y 364 and three channels it would start at 364 + 40
        // + 132 = 536.
        var subtitles = y + 40f + (channels.Length * 44f);
        Label(window, "SubtitlesLabel", "Subtitles", x, subtitles);
        menu.subtitlesValue = Caption(Widgets.Button(window, "Subtitles", "On", x + LabelWidth, subtitles + 4f, 300f, 40f, Theme.Card, menu.ToggleSubtitles, 20f));
    }

    public static void Controls(SceneObject window, SettingsMenu menu, float x, float y)
    {
        Header(window, "ControlsHeader", "CONTROLS  (KEY / PAD)", x, y);
        var actions = Enum.GetValues<GameAction>();
        // The content height grows with the number of actions, 50 units each. Ten actions would
        // need 500 units and scroll inside the 430-unit view.
        var scroll = UiBuilder.ScrollView(window, "Bindings", x, y + 40f, 510f, 430f, actions.Length * 50f, Colour.FromHex("#0A1428B0"));
        var content = scroll.Content!.Object;
        for (var i = 0; i < actions.Length; i++)
        {
            var action = actions[i];
            var row = UiBuilder.Panel(content, action.ToString(), 0f, i * 50f, 510f, 50f);
            Widgets.Label(row, "Label", SettingsMenu.Describe(action), 16f, 0f, 170f, 50f, 20f);
            var button = Widgets.Button(row, "Rebind", "", 190f, 5f, 300f, 40f, Theme.Card, () => menu.StartRebind(action), 18f);
            // The button and its caption are stored under the same action, so the menu can find
            // both when a binding changes.
            menu.bindingButtons[action] = button;
            menu.bindingValues[action] = Caption(button);
        }
    }

    /// <summary>
    /// Passes -1 or 1 to the handler and returns the text between the arrows, which stays empty
    /// until the menu fills it. Arrows, gaps and text add up to 44 + 4 + 204 + 4 + 44 = 300 units,
    /// the width of the toggle buttons in the same column.
    /// </summary>
    private static Text Cycler(SceneObject window, string name, string label, float x, float y, Action<int> cycle)
    {
        Label(window, name + "Label", label, x, y);
        Widgets.Button(window, name + "Previous", "<", x + LabelWidth, y + 4f, 44f, 40f, Theme.Secondary, () => cycle(-1), 22f);
        var value = Widgets.Label(window, name + "Value", "", x + LabelWidth + 48f, y, 204f, RowHeight, 20f, TextAlignment.MiddleCenter);
        Widgets.Button(window, name + "Next", ">", x + LabelWidth + 256f, y + 4f, 44f, 40f, Theme.Secondary, () => cycle(1), 22f);
        return value;
    }

    /// <summary>
    /// The slider starts at its minimum and without a handler; the caller attaches one and stores
    /// both returned parts.
    /// </summary>
    private static (Slider Slider, Text Value) SliderRow(SceneObject window, string name, string label, float x, float y, float min, float max)
    {
        Label(window, name + "Label", label, x, y);
        var slider = UiBuilder.Slider(window, name, x + LabelWidth, y + 10f, 220f, 28f, min, max, min);
        slider.TrackColor = Theme.Deep;
        slider.FillColor = Theme.Cyan;
        slider.HandleColor = Theme.Text;
        slider.Colors = Theme.Tints;
        var value = Widgets.Label(window, name + "Value", "", x + LabelWidth + 230f, y, 80f, RowHeight, 18f, TextAlignment.MiddleRight, Theme.MutedText);
        return (slider, value);
    }

    private static void Header(SceneObject window, string name, string text, float x, float y) =>
        Widgets.Label(window, name, text, x, y, 510f, 36f, 22f, TextAlignment.MiddleLeft, Theme.Accent);

    private static void Label(SceneObject window, string name, string text, float x, float y) =>
        Widgets.Label(window, name, text, x, y, LabelWidth, RowHeight, 20f, TextAlignment.MiddleLeft, Theme.MutedText);

    /// <summary>
    /// Relies on the button having a child named "Text" with a Text component; if either were
    /// missing, this would throw while the panel is being built.
    /// </summary>
    private static Text Caption(Button button) => button.Object.Find("Text")!.GetComponent<Text>()!;
}
