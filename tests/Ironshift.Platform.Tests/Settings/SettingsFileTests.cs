/*
 * Exercises loading, saving and changing settings against a real settings.json in a temporary
 * folder. xUnit builds a new instance for each test case, so the folder and the kept log belong to
 * one case and Dispose ends both. The loading tests write raw text, call SettingsFile.Load, then
 * check both the values returned and the lines logged on the way. The later tests start from
 * settings objects instead and read the file back to see what reached the disk.
 */
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Input;
using Ironshift.Platform.Settings;

namespace Ironshift.Platform.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ironshift-settings-").FullName;
    private readonly KeptLog _log = new();

    private string FilePath => Path.Combine(_folder, "settings.json");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_malformed_file_gives_the_defaults_and_says_so(string content)
    {
        File.WriteAllText(FilePath, content);

        var settings = SettingsFile.Load(FilePath);

        Assert.Equal(1280, settings.Display.Width);
        Assert.Equal(Key.Space, settings.Bindings.KeyFor(GameAction.Jump));
        Assert.Contains(_log.Lines(), l => l.Contains("settings.json", StringComparison.Ordinal) && l.Contains("defaults", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_value_falls_back_alone_and_the_log_names_it()
    {
        // Good and bad values sit side by side so that one bad entry can't spoil its neighbours.
        // Width 99999 is a number yet is refused and gives 1280, "tall" gives 720 and music 7
        // gives 0.8, while vsync, frameCap and master are kept. Subtitles is left out, so it must
        // come back as its default, true.
        File.WriteAllText(FilePath, """
            {
              "display": { "mode": "Borderless", "width": 99999, "height": "tall", "vsync": false, "frameCap": 144 },
              "volumes": { "master": 0.5, "music": 7 },
              "mouseSensitivity": 2.5,
              "keys": { "Jump": "J", "Fire": "F11", "Nitro": "NoSuchKey" }
            }
            """);

        var settings = SettingsFile.Load(FilePath);

        Assert.Equal((DisplayMode.Borderless, 1280, 720, false, 144), (settings.Display.Mode, settings.Display.Width, settings.Display.Height, settings.Display.VSync, settings.Display.FrameCap));
        Assert.Equal((0.5f, 0.8f), (settings.Volumes.Master, settings.Volumes.Music));
        Assert.Equal(2.5f, settings.MouseSensitivity);
        Assert.True(settings.Subtitles);
        Assert.Equal((Key.J, Key.MouseLeft, Key.LeftShift), (settings.Bindings.KeyFor(GameAction.Jump), settings.Bindings.KeyFor(GameAction.Fire), settings.Bindings.KeyFor(GameAction.Nitro)));
        var lines = _log.Lines();
        foreach (var named in new[] { "display.width", "display.height", "volumes.music", "keys.Fire", "keys.Nitro" })
            Assert.Contains(lines, l => l.Contains(named, StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_given_twice_keeps_its_later_value_and_says_so()
    {
        // One repeat is at the root and one is nested, because the log has to give the nested key
        // its full path, display.width.
        File.WriteAllText(FilePath, """{"mouseSensitivity":1,"mouseSensitivity":2, "display": { "width": 1024, "width": 800 }}""");

        var settings = SettingsFile.Load(FilePath);

        Assert.Equal(2f, settings.MouseSensitivity);
        Assert.Equal(800, settings.Display.Width);
        Assert.Contains(_log.Lines(), l => l.Contains("'mouseSensitivity' more than once", StringComparison.Ordinal));
        Assert.Contains(_log.Lines(), l => l.Contains("'display.width' more than once", StringComparison.Ordinal));
    }

    [Fact]
    public void What_is_saved_reads_back_the_same_and_no_temporary_file_is_left()
    {
        var settings = new GameSettings { MouseSensitivity = 0.5f, Subtitles = false };
        settings.Display.Mode = DisplayMode.Fullscreen;
        settings.Volumes.Voice = 0.25f;
        // Space already belongs to Jump by default, so this rebind makes the two actions swap
        // keys: Transform gets Space and Jump takes over T.
        settings.Bindings.RebindKey(GameAction.Transform, Key.Space);

        SettingsFile.Save(settings, FilePath);
        var read = SettingsFile.Load(FilePath);

        Assert.Equal(DisplayMode.Fullscreen, read.Display.Mode);
        Assert.Equal(0.25f, read.Volumes.Voice);
        Assert.Equal(0.5f, read.MouseSensitivity);
        Assert.False(read.Subtitles);
        Assert.Equal((Key.Space, Key.T), (read.Bindings.KeyFor(GameAction.Transform), read.Bindings.KeyFor(GameAction.Jump)));
        // Comparing the whole folder listing makes any leftover file fail the test, whatever its
        // name.
        Assert.Equal(["settings.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_change_through_the_store_reaches_input_and_is_written()
    {
        using var host = HeadlessHost.ForTest();
        var store = SettingsStore.Open(host, FilePath);
        GameSettings? told = null;
        store.Changed += changed => told = changed;

        // The test never calls Save, so the values read back below are there only if Change writes
        // the file itself before it returns.
        store.Change(s => (s.MouseSensitivity, s.Display.FrameCap) = (3f, 144));

        Assert.Equal(3f, host.Input.MouseSensitivity);
        Assert.Equal(3f, SettingsFile.Load(FilePath).MouseSensitivity);
        Assert.Equal(144, told?.Display.FrameCap);
    }
}
