/*
 * Opens the settings panel from the menu and checks that a change arrives where it is needed: in
 * the live mixer, input or settings store, in the JSON file on disk and in the text on the panel.
 * OpenSettings brings up the panel, a test then clicks a row or calls SettingsMenu directly, and
 * Saved reads the file back. Rebinding takes two stages: the menu first listens for an action, and
 * a key or pad button that arrives in a later frame ends the listening or is refused.
 */
using System.Text.Json.Nodes;
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Settings;

namespace Ironshift.Game.Tests.Frontend;

public sealed class SettingsPanelTests
{
    private static SettingsMenu OpenSettings(HeadlessHost host)
    {
        // Without this flag the menu starts with the profile editor open, as on a first run.
        host.Store.SetInt(StoreKeys.IsFirstTimePP, 1);
        host.Open(GameScenes.Menu);
        host.ClickOrFail("Canvas/Panel/SettingsButton");
        host.Step();
        return host.FindByPath("Canvas/SettingsPanel")!.GetComponent<SettingsMenu>()!;
    }

    /// <summary>
    /// Parses the file anew on each call, so a check sees what was written to disk and not a value
    /// still held in memory.
    /// </summary>
    private static JsonNode Saved(HeadlessHost host) => JsonNode.Parse(File.ReadAllText(host.Options.Folders.SettingsFile))!;

    /// <summary>
    /// Press and release each get a frame of their own, so two taps of the same key count as two
    /// presses. The Escape test depends on that.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.Press(key);
        host.Step();
        host.Release(key);
        host.Step();
    }

    [Fact]
    public void A_volume_change_reaches_the_mixer_and_the_file_at_once()
    {
        using var host = FrontendHost.Create();
        var menu = OpenSettings(host);

        menu.volumeSliders[VolumeChannel.Music].Value = 0.25f;

        Assert.Equal(0.25f, AudioMixer.Of(host).Volumes.Music);
        Assert.Equal(0.25, (double)Saved(host)["volumes"]!["music"]!, 3);
        Assert.Equal("25 %", menu.volumeValues[VolumeChannel.Music].Content);
    }

    [Fact]
    public void Display_rows_cycle_and_persist()
    {
        using var host = FrontendHost.Create();
        var menu = OpenSettings(host);

        host.ClickOrFail("Canvas/SettingsPanel/Window/ResolutionNext");
        host.ClickOrFail("Canvas/SettingsPanel/Window/DisplayModeNext");
        host.ClickOrFail("Canvas/SettingsPanel/Window/VSync");
        host.ClickOrFail("Canvas/SettingsPanel/Window/FrameCapPrevious");

        var display = SettingsStore.Of(host)!.Current.Display;
        // Each row moved one step from its default. The file keeps the mode by name, "Borderless",
        // not by number.
        Assert.Equal((1366, 768, DisplayMode.Borderless, false, 30), (display.Width, display.Height, display.Mode, display.VSync, display.FrameCap));
        Assert.Equal("Borderless", (string)Saved(host)["display"]!["mode"]!);
        Assert.Equal("Off", menu.vsyncValue!.Content);
    }

    /// <summary>
    /// On a 1280 x 720 monitor only one size is left, so either direction stays on it. On 1920 x
    /// 1080 a step back from the first size wraps round to the largest. A 1024 x 600 monitor fits
    /// none of the sizes, yet 1280 x 720 is still offered, so the row is never empty.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, -1, 1280, 720)]
    [InlineData(1280, 720, 1, 1280, 720)]
    [InlineData(1920, 1080, -1, 1920, 1080)]
    [InlineData(1024, 600, -1, 1280, 720)]
    public void The_window_size_row_offers_only_sizes_that_fit_the_monitor(int monitorWidth, int monitorHeight, int direction, int width, int height)
    {
        using var host = FrontendHost.Create();
        ScreenInfo.Of(host).SetMonitor(monitorWidth, monitorHeight);
        var menu = OpenSettings(host);

        menu.CycleResolution(direction);

        var display = SettingsStore.Of(host)!.Current.Display;
        Assert.Equal((width, height), (display.Width, display.Height));
        // The Math.Max calls allow for that smallest size, which is offered even on a monitor
        // below it.
        Assert.All(menu.OfferedResolutions, r => Assert.True(r.Width <= Math.Max(monitorWidth, 1280) && r.Height <= Math.Max(monitorHeight, 720)));
    }

    [Fact]
    public void Rebinding_to_a_key_of_another_control_swaps_them_and_says_so()
    {
        using var host = FrontendHost.Create();
        var menu = OpenSettings(host);

        host.ClickOrFail("Canvas/SettingsPanel/Window/Bindings/Content/Jump/Rebind");
        Tap(host, Key.T);

        var bindings = host.Input.Bindings;
        // Jump had Space and Transform had T. Giving T to Jump hands Space to Transform, so
        // neither action is left without a key and no key serves both.
        Assert.Equal((Key.T, Key.Space), (bindings.KeyFor(GameAction.Jump), bindings.KeyFor(GameAction.Transform)));
        Assert.Equal("Jump is now T; Transform took Space.", menu.rebindMessage!.Content);
        Assert.Equal("T", (string)Saved(host)["keys"]!["Jump"]!);
        Assert.Null(menu.Capturing);
    }

    [Fact]
    public void A_reserved_key_is_refused_with_the_reason_and_escape_cancels_without_closing_the_panel()
    {
        using var host = FrontendHost.Create();
        var menu = OpenSettings(host);

        menu.StartRebind(GameAction.Fire);
        host.Step();
        Tap(host, Key.F12);
        // A refused key leaves the old binding in place, and the message gives the reason.
        Assert.Equal(Key.MouseLeft, host.Input.Bindings.KeyFor(GameAction.Fire));
        Assert.Equal("F12 can't be used for Fire: F12 is kept for screenshots.", menu.rebindMessage!.Content);

        menu.StartRebind(GameAction.Fire);
        host.Step();
        // Escape means two things here: while the menu listens it only ends the listening, and the
        // next press closes the panel.
        Tap(host, Key.Escape);
        Assert.Equal("Fire keeps its binding.", menu.rebindMessage.Content);
        Assert.True(menu.Object.ActiveSelf);

        Tap(host, Key.Escape);
        Assert.False(menu.Object.ActiveSelf);
    }

    [Fact]
    public void A_pad_button_pressed_while_listening_rebinds_the_pad()
    {
        using var host = FrontendHost.Create();
        var menu = OpenSettings(host);

        menu.StartRebind(GameAction.Nitro);
        host.Step();
        // StartRebind does not say which device it waits for. The input that arrives decides, so a
        // pad button changes the pad binding.
        host.Input.ReportGamepadButton(GamepadButton.LeftShoulder, down: true);
        host.Step();

        Assert.Equal(GamepadButton.LeftShoulder, host.Input.Bindings.ButtonFor(GameAction.Nitro));
    }

    [Fact]
    public void Restore_defaults_puts_every_setting_back_and_writes_it()
    {
        using var host = FrontendHost.Create();
        var menu = OpenSettings(host);
        // Moves four settings away from their defaults first, so that the reset has something to
        // undo in each.
        menu.Rebind(GameAction.Jump, Key.J);
        menu.volumeSliders[VolumeChannel.Master].Value = 0.1f;
        menu.sensitivitySlider!.Value = 3f;
        host.ClickOrFail("Canvas/SettingsPanel/Window/Subtitles");

        host.ClickOrFail("Canvas/SettingsPanel/Window/DefaultsButton");

        var current = SettingsStore.Of(host)!.Current;
        Assert.Equal((Key.Space, 1f, 1f, true), (current.Bindings.KeyFor(GameAction.Jump), current.Volumes.Master, current.MouseSensitivity, current.Subtitles));
        Assert.Equal("Space", (string)Saved(host)["keys"]!["Jump"]!);
        // The live input must follow as well, not only the stored settings.
        Assert.Equal(1f, host.Input.MouseSensitivity);
    }

    [Fact]
    public void Subtitles_start_on_and_the_switch_turns_them_off_for_good()
    {
        using var host = FrontendHost.Create();
        var menu = OpenSettings(host);
        Assert.Equal("On", menu.subtitlesValue!.Content);

        host.ClickOrFail("Canvas/SettingsPanel/Window/Subtitles");

        Assert.Equal("Off", menu.subtitlesValue.Content);
        Assert.False((bool)Saved(host)["subtitles"]!);
        // Loads the file on its own, as the next start would, to show that the choice outlasts
        // this host.
        Assert.False(SettingsFile.Load(host.Options.Folders.SettingsFile).Subtitles);
    }
}
