using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The settings panel (display, audio and subtitles, mouse, controls), hidden until opened; the menu and the pause screen share it.</summary>
public static class SettingsPanel
{
    public const float WindowWidth = 1120f;
    public const float WindowHeight = 690f;

    /// <summary>Builds the panel as a hidden full-window dialog under <paramref name="parent"/> (a canvas) and returns it.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var (dim, window) = Widgets.Modal(parent, "SettingsPanel", "SETTINGS", WindowWidth, WindowHeight);
        var menu = dim.AddComponent<SettingsMenu>(m => m.clickSound = FrontendSounds.Click);
        SettingsRows.Display(window, menu, 30f, 76f);
        SettingsRows.Audio(window, menu, 30f, 364f);
        SettingsRows.Controls(window, menu, 580f, 76f);
        menu.rebindMessage = Widgets.Label(window, "RebindMessage", "", 580f, 556f, 510f, 50f, 18f, TextAlignment.MiddleCenter, Theme.Cyan);
        Widgets.Button(window, "DefaultsButton", "RESTORE DEFAULTS", 580f, 612f, 260f, 56f, Theme.Secondary, menu.RestoreDefaults, 20f);
        Widgets.Button(window, "CloseButton", "CLOSE", 860f, 612f, 230f, 56f, Theme.Primary, () =>
        {
            menu.PlayClick();
            dim.SetActive(false);
        }, 22f);
        return dim;
    }
}
