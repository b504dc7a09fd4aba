using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Settings;

/// <summary>The settings in play: read from settings.json at start, handed to input and audio, written back whenever they change.</summary>
public sealed class SettingsStore
{
    private readonly GameHost _host;

    private SettingsStore(GameHost host, string path, GameSettings current)
    {
        _host = host;
        FilePath = path;
        Current = current;
    }

    public string FilePath { get; }

    public GameSettings Current { get; }

    /// <summary>Raised after every change, once it is applied and written (the window follows display changes here).</summary>
    public event Action<GameSettings>? Changed;

    public static SettingsStore? Of(GameHost host) => host.Services.Find<SettingsStore>();

    /// <summary>Reads the file (falling back value by value), applies it to the host and keeps the store in the host's services.</summary>
    public static SettingsStore Open(GameHost host, string path, GameSettings? alreadyRead = null)
    {
        var store = new SettingsStore(host, path, alreadyRead ?? SettingsFile.Load(path));
        store.Apply();
        host.Services.Set(store);
        return store;
    }

    /// <summary>Changes the settings, applies them at once and writes the file.</summary>
    public void Change(Action<GameSettings> change)
    {
        change(Current);
        Current.MouseSensitivity = Math.Clamp(Current.MouseSensitivity, GameSettings.MinimumMouseSensitivity, GameSettings.MaximumMouseSensitivity);
        Apply();
        try
        {
            SettingsFile.Save(Current, FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings could not be written to {FilePath} ({error.Message}); they hold until the game closes.");
        }
        Changed?.Invoke(Current);
    }

    private void Apply()
    {
        _host.Input.Bindings = Current.Bindings;
        _host.Input.MouseSensitivity = Current.MouseSensitivity;
        AudioMixer.Of(_host).Volumes = Current.Volumes;
    }
}
