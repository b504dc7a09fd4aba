/*
 * Edits the game's settings and keeps the panel's rows in step with them. Each control's method
 * hands a small edit to Change, which plays the click, passes the edit to the settings store and
 * then calls Refresh to redraw the rows from the stored values. Refresh also moves the sliders, so
 * it raises _refreshing meanwhile and the slider handlers ignore what arrives. Values are read
 * from Settings.Current each time rather than kept here.
 */
using System.Globalization;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Settings;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The settings panel: display, volumes, subtitles, mouse sensitivity and bindings. Every change is applied and written
/// to settings.json at once. Rebinding waits for the next key or pad button; Escape cancels it.
/// </summary>
public sealed partial class SettingsMenu : Behaviour
{
    /// <summary>
    /// Must stay in ascending order: IndexOfResolution stops at the first size large enough, and
    /// OfferedResolutions falls back to the first entry as the smallest.
    /// </summary>
    public static readonly IReadOnlyList<(int Width, int Height)> Resolutions =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>Frame caps offered; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [30, 60, 90, 120, 144, 165, 240, 0];

    public Text? displayModeValue;
    public Text? resolutionValue;
    public Text? vsyncValue;
    public Text? frameCapValue;
    public Text? subtitlesValue;
    public Text? sensitivityValue;
    public Slider? sensitivitySlider;
    public Dictionary<VolumeChannel, Slider> volumeSliders = [];
    public Dictionary<VolumeChannel, Text> volumeValues = [];
    /// <summary>
    /// Text and button of a control's row, both looked up by action; a control without an entry is
    /// simply not shown or selected.
    /// </summary>
    public Dictionary<GameAction, Text> bindingValues = [];
    public Dictionary<GameAction, Button> bindingButtons = [];
    public Text? rebindMessage;
    public AudioClip? clickSound;

    /// <summary>
    /// True only while Refresh writes slider values. Without it, a slider that reports the new
    /// value would start another Change and so another Refresh.
    /// </summary>
    private bool _refreshing;

    /// <summary>The settings in play; opened from settings.json when the host has not opened them yet.</summary>
    public SettingsStore Settings => SettingsStore.Of(Host) ?? SettingsStore.Open(Host, Host.Options.Folders.SettingsFile);

    protected override void OnEnable()
    {
        // Ends a capture left over from when the panel was last closed, so the first key pressed
        // now is not bound by surprise.
        CancelRebind();
        if (rebindMessage is not null)
            rebindMessage.Content = "Pick a control, then press the key or pad button for it.";
        Refresh();
    }

    public void CycleDisplayMode(int direction)
    {
        var modes = Enum.GetValues<DisplayMode>();
        // Stepping back from the first mode gives index -1, which Wrap turns into the last mode.
        Change(s => s.Display.Mode = modes[Wrap(Array.IndexOf(modes, s.Display.Mode) + direction, modes.Length)]);
    }

    /// <summary>The window sizes that fit the monitor the window is on (the smallest when none does); all of them headless.</summary>
    public IReadOnlyList<(int Width, int Height)> OfferedResolutions
    {
        get
        {
            if (ScreenInfo.Of(Host).Monitor is not { } monitor)
                return Resolutions;
            // Both sides must fit: a 1920 x 1080 monitor is offered the first four sizes.
            var fitting = Resolutions.Where(r => r.Width <= monitor.Width && r.Height <= monitor.Height).ToList();
            return fitting.Count > 0 ? fitting : [Resolutions[0]];
        }
    }

    public void CycleResolution(int direction) => Change(s =>
    {
        // The position is looked up in the offered list, not in Resolutions, because the step must
        // wrap at the largest size that fits.
        var offered = OfferedResolutions;
        var at = IndexOfResolution(offered, s.Display.Width, s.Display.Height);
        (s.Display.Width, s.Display.Height) = offered[Wrap(at + direction, offered.Count)];
    });

    public void ToggleVSync() => Change(s => s.Display.VSync = !s.Display.VSync);

    public void ToggleSubtitles() => Change(s => s.Subtitles = !s.Subtitles);

    public void CycleFrameCap(int direction) => Change(s =>
    {
        var at = FrameCaps.ToList().IndexOf(s.Display.FrameCap);
        // A cap that is not in the list counts as index 1 (60), so a step forward gives 90 and a
        // step back gives 30.
        s.Display.FrameCap = FrameCaps[Wrap((at < 0 ? 1 : at) + direction, FrameCaps.Count)];
    });

    public void SetVolume(VolumeChannel channel, float value)
    {
        if (_refreshing)
            return;
        // A channel without a case leaves the volumes as they are. VolumeOf holds the matching
        // read side, so a new channel needs a case in both.
        Change(s =>
        {
            var v = s.Volumes;
            switch (channel)
            {
                case VolumeChannel.Music: v.Music = value; break;
                case VolumeChannel.Voice: v.Voice = value; break;
                case VolumeChannel.UI: v.UI = value; break;
                case VolumeChannel.Effects: v.Effects = value; break;
                case VolumeChannel.Master: v.Master = value; break;
            }
        });
    }

    public void SetSensitivity(float value)
    {
        if (!_refreshing)
            Change(s => s.MouseSensitivity = value);
    }

    public void RestoreDefaults()
    {
        // Stops listening first, or the next key press would still change a binding that has just
        // been reset.
        CancelRebind();
        // One Change covers the whole reset, so there is one click and one redraw. Display and
        // Volumes are replaced by new objects, so a reference held to the old ones no longer
        // follows the settings.
        Change(s =>
        {
            s.Display = new DisplaySettings();
            s.Volumes = new VolumeSettings();
            s.MouseSensitivity = 1f;
            s.Subtitles = true;
            s.Bindings.ResetToDefaults();
        });
        if (rebindMessage is not null)
            rebindMessage.Content = "Every setting is back to its default.";
    }

    /// <summary>Shows the settings in play on every row.</summary>
    public void Refresh()
    {
        var current = Settings.Current;
        var d = current.Display;
        SetText(displayModeValue, d.Mode.ToString());
        SetText(resolutionValue, $"{d.Width} x {d.Height}");
        SetText(vsyncValue, d.VSync ? "On" : "Off");
        SetText(subtitlesValue, current.Subtitles ? "On" : "Off");
        // Zero is the list's "no cap" entry, and anything below it is shown the same way.
        SetText(frameCapValue, d.FrameCap > 0 ? $"{d.FrameCap} FPS" : "Unlimited");
        SetText(sensitivityValue, current.MouseSensitivity.ToString("0.00", CultureInfo.InvariantCulture) + "x");
        _refreshing = true;
        if (sensitivitySlider is not null)
            sensitivitySlider.Value = current.MouseSensitivity;
        foreach (var (channel, slider) in volumeSliders)
            slider.Value = VolumeOf(current.Volumes, channel);
        _refreshing = false;
        // Volumes are fractions shown as whole percents: 0.337 becomes 33.7 and reads "34 %".
        foreach (var (channel, text) in volumeValues)
            text.Content = $"{MathF.Round(VolumeOf(current.Volumes, channel) * 100f)} %";
        foreach (var (action, text) in bindingValues)
            text.Content = $"{KeyName(current.Bindings.KeyFor(action))}   /   {ButtonName(current.Bindings.ButtonFor(action))}";
    }

    /// <summary>
    /// Uses an audio source on this object or above it; with none there, the panel stays silent.
    /// </summary>
    public void PlayClick() => GetComponentOnOrAbove<AudioSource>()?.PlayOneShot(clickSound);

    /// <summary>
    /// The path for edits to the settings. Refresh comes last because it reads the stored values,
    /// and Rebind relies on the callback having run by the time this returns.
    /// </summary>
    private void Change(Action<GameSettings> change)
    {
        PlayClick();
        Settings.Change(change);
        Refresh();
    }

    private static float VolumeOf(VolumeSettings volumes, VolumeChannel channel) => channel switch
    {
        VolumeChannel.Music => volumes.Music,
        VolumeChannel.Voice => volumes.Voice,
        VolumeChannel.UI => volumes.UI,
        VolumeChannel.Effects => volumes.Effects,
        VolumeChannel.Master => volumes.Master,
        _ => 1f,
    };

    /// <summary>
    /// For a size that is not offered, gives the entry before the first one at least as large on
    /// both sides. For 1500 x 850 that is index 1, so a step up lands on 1600 x 900. A size beyond
    /// every entry gives the last index.
    /// </summary>
    private static int IndexOfResolution(IReadOnlyList<(int Width, int Height)> offered, int width, int height)
    {
        for (var i = 0; i < offered.Count; i++)
        {
            if (offered[i].Width >= width && offered[i].Height >= height)
                return offered[i] == (width, height) ? i : i - 1;
        }
        return offered.Count - 1;
    }

    /// <summary>
    /// The remainder in C# keeps the sign of the index, so count is added back: with 8 entries, -1
    /// becomes 7 and 8 becomes 0. The count must not be zero.
    /// </summary>
    private static int Wrap(int index, int count) => ((index % count) + count) % count;

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
            text.Content = content;
    }
}
