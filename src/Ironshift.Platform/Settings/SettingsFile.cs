/*
 * Turns settings.json into a GameSettings and back. Load starts from an object holding the
 * defaults, and Read overwrites its values in place through SettingsReader, passing the current
 * value as the fallback, so a missing or bad entry leaves that value as it was. Key and gamepad
 * bindings go through the rebind methods instead, and Report logs the outcome. Save goes the other
 * way, from ToJson to disk. The property names in ToJson and Read must match, or a saved value is
 * lost at the next load.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.Settings;

/// <summary>Reads and writes settings.json. Reading never fails: bad values fall back one by one; writing replaces the file whole.</summary>
public static class SettingsFile
{
    public static GameSettings Load(string path)
    {
        var settings = new GameSettings();
        if (!File.Exists(path))
        {
            Log.Info($"No settings file at {path}; using the defaults.");
            return settings;
        }
        JsonNode? parsed;
        try
        {
            // The read itself can still fail after the check above, for a locked, forbidden or
            // just deleted file, and malformed text throws JsonException; other kinds of exception
            // pass through to the caller.
            parsed = SettingsJson.Parse(File.ReadAllText(path), "settings.json");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"settings.json at {path} could not be read ({error.Message}); using the defaults.");
            return settings;
        }
        // Well-formed JSON can still be an array, a number or the literal null, which parses to a
        // C# null; this pattern turns them all down.
        if (parsed is not JsonObject root)
        {
            Log.Warning($"settings.json at {path} is not a JSON object; using the defaults.");
            return settings;
        }
        Read(new SettingsReader(root), root, settings);
        return settings;
    }

    /// <summary>Writes through a temporary file and a move, so a crash never leaves half a file.</summary>
    public static void Save(GameSettings settings, string path)
    {
        // A bare name such as "settings.json" has an empty directory part, which CreateDirectory
        // rejects, so the path is made absolute first.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Sits beside the target so that the move stays on one volume and is a rename, not a copy.
        // Errors here reach the caller; SettingsStore.Change catches IOException and
        // UnauthorizedAccessException.
        var temporary = full + ".tmp";
        File.WriteAllText(temporary, ToJson(settings).ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temporary, full, overwrite: true);
    }

    private static void Read(SettingsReader reader, JsonObject root, GameSettings settings)
    {
        var display = reader.Section("display");
        var d = settings.Display;
        d.Mode = SettingsReader.Enum(display, "display", "mode", d.Mode);
        // Out-of-range numbers are not clamped: a width of 200 is below 320, so the default 1280
        // stays.
        d.Width = SettingsReader.Int(display, "display", "width", d.Width, 320, 16384);
        d.Height = SettingsReader.Int(display, "display", "height", d.Height, 240, 16384);
        d.VSync = SettingsReader.Bool(display, "display", "vsync", d.VSync);
        // The lower bound must stay 0, since that value means no cap.
        d.FrameCap = SettingsReader.Int(display, "display", "frameCap", d.FrameCap, 0, 1000);

        var volumes = reader.Section("volumes");
        var v = settings.Volumes;
        v.Master = SettingsReader.Float(volumes, "volumes", "master", v.Master, 0f, 1f);
        v.Music = SettingsReader.Float(volumes, "volumes", "music", v.Music, 0f, 1f);
        v.Effects = SettingsReader.Float(volumes, "volumes", "effects", v.Effects, 0f, 1f);
        v.Voice = SettingsReader.Float(volumes, "volumes", "voice", v.Voice, 0f, 1f);
        v.UI = SettingsReader.Float(volumes, "volumes", "ui", v.UI, 0f, 1f);

        // Read from the root object; "settings" is only the label used in log lines, not a section
        // in the file.
        settings.MouseSensitivity = SettingsReader.Float(root, "settings", "mouseSensitivity", settings.MouseSensitivity, GameSettings.MinimumMouseSensitivity, GameSettings.MaximumMouseSensitivity);

        settings.Subtitles = SettingsReader.Bool(root, "settings", "subtitles", settings.Subtitles);

        var keys = reader.Section("keys");
        var buttons = reader.Section("gamepad");
        foreach (var action in Enum.GetValues<GameAction>())
        {
            // The action's name is the property name and must match in case, while the key or
            // button given as its value may be in any case.
            var name = action.ToString();
            // A control left as it is (a pad button still unset, say) needs no rebinding.
            var key = SettingsReader.Enum(keys, "keys", name, settings.Bindings.KeyFor(action));
            // Compared with the binding as it stands now, not the built-in one, because an earlier
            // turn of this loop may have swapped this action's key.
            if (key != settings.Bindings.KeyFor(action))
                Report("keys", name, settings.Bindings.RebindKey(action, key));
            var button = SettingsReader.Enum(buttons, "gamepad", name, settings.Bindings.ButtonFor(action));
            if (button != settings.Bindings.ButtonFor(action))
                Report("gamepad", name, settings.Bindings.RebindButton(action, button));
        }
    }

    private static void Report(string section, string name, RebindResult result)
    {
        // A rebind that was applied without displacing another action logs nothing.
        if (!result.Applied)
            Log.Warning($"settings.json '{section}.{name}' was refused ({result.Reason}); keeping {name}'s default.");
        else if (result.SwappedWith is { } other)
            Log.Warning($"settings.json '{section}.{name}' was also bound to {other}; {other} takes {name}'s old binding.");
    }

    private static JsonObject ToJson(GameSettings settings)
    {
        var keys = new JsonObject();
        var buttons = new JsonObject();
        foreach (var action in Enum.GetValues<GameAction>())
        {
            // Enums are written by name because SettingsReader.Enum refuses numbers.
            keys[action.ToString()] = settings.Bindings.KeyFor(action).ToString();
            buttons[action.ToString()] = settings.Bindings.ButtonFor(action).ToString();
        }
        var d = settings.Display;
        var v = settings.Volumes;
        return new JsonObject
        {
            ["display"] = new JsonObject
            {
                ["mode"] = d.Mode.ToString(),
                ["width"] = d.Width,
                ["height"] = d.Height,
                ["vsync"] = d.VSync,
                ["frameCap"] = d.FrameCap,
            },
            ["volumes"] = new JsonObject
            {
                ["master"] = v.Master,
                ["music"] = v.Music,
                ["effects"] = v.Effects,
                ["voice"] = v.Voice,
                ["ui"] = v.UI,
            },
            ["mouseSensitivity"] = settings.MouseSensitivity,
            ["subtitles"] = settings.Subtitles,
            ["keys"] = keys,
            ["gamepad"] = buttons,
        };
    }
}
