/*
 * Looks up settings in parsed JSON and checks their kind and range before handing them over.
 * Section finds a nested object, and the typed methods each fetch their entry through Value, test
 * it, and return either it or the caller's fallback. Value, InRange and WrongKind do the logging,
 * so a typed method that gets null from Value returns the fallback without a second log line.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Settings;

/// <summary>Reads one value at a time from parsed settings; anything missing, of the wrong kind or out of range gives the default and a log line naming it.</summary>
internal sealed class SettingsReader(JsonObject root)
{
    public JsonObject? Section(string name)
    {
        // An explicit null in the file counts as missing, so it gets the info line and not the
        // warning below.
        if (!root.TryGetPropertyValue(name, out var node) || node is null)
        {
            Log.Info($"settings.json has no '{name}'; using the defaults.");
            return null;
        }
        if (node is JsonObject section)
            return section;
        Log.Warning($"settings.json '{name}' is not an object; using the defaults.");
        return null;
    }

    public static int Int(JsonObject? section, string path, string name, int fallback, int min, int max)
    {
        if (Value(section, path, name, fallback) is not { } value)
            return fallback;
        // TryGetValue fails for 60.5 and for numbers too big for an int, such as 3000000000, so
        // both are reported as the wrong kind, not as out of range.
        if (value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<int>(out var number))
            return InRange(number, path, name, fallback, min, max);
        return WrongKind(path, name, fallback, "a whole number");
    }

    public static float Float(JsonObject? section, string path, string name, float fallback, float min, float max)
    {
        if (Value(section, path, name, fallback) is not { } value)
            return fallback;
        // A huge literal such as 1e400 can parse to infinity, hence the finite test. The cast
        // comes before the range check so that 0.05 in the file equals a minimum of 0.05f; as a
        // double it would fall just below it.
        if (value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var number) && double.IsFinite(number))
            return InRange((float)number, path, name, fallback, min, max);
        return WrongKind(path, name, fallback, "a number");
    }

    public static bool Bool(JsonObject? section, string path, string name, bool fallback)
    {
        if (Value(section, path, name, fallback) is not { } value)
            return fallback;
        return value.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => WrongKind(path, name, fallback, "true or false"),
        };
    }

    public static T Enum<T>(JsonObject? section, string path, string name, T fallback)
        where T : struct, Enum
    {
        if (Value(section, path, name, fallback) is not { } value)
            return fallback;
        // TryParse also accepts digits, so "1" would pass as the member with value 1; the int test
        // refuses it, and IsDefined refuses values that no member has. System.Enum is spelled out
        // because this method's own name hides it.
        if (value.GetValueKind() == JsonValueKind.String && System.Enum.TryParse<T>(value.GetValue<string>(), ignoreCase: true, out var parsed)
            && System.Enum.IsDefined(parsed) && !int.TryParse(value.GetValue<string>(), out _))
            return parsed;
        return WrongKind(path, name, fallback, $"one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    private static JsonValue? Value<T>(JsonObject? section, string path, string name, T fallback)
    {
        // Section has already logged the absence once, so its entries stay silent.
        if (section is null)
            return null;
        if (!section.TryGetPropertyValue(name, out var node) || node is null)
        {
            Log.Info($"settings.json has no '{path}.{name}'; using {fallback}.");
            return null;
        }
        if (node is JsonValue value)
            return value;
        // Reached for an object or array; called for its log line only, with the result dropped.
        WrongKind(path, name, fallback, "a single value");
        return null;
    }

    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    private static T InRange<T>(T value, string path, string name, T fallback, T min, T max)
        where T : IComparable<T>
    {
        if (value.CompareTo(min) >= 0 && value.CompareTo(max) <= 0)
            return value;
        Log.Warning($"settings.json '{path}.{name}' is {value}, outside {min} to {max}; using {fallback}.");
        return fallback;
    }

    /// <summary>
    /// Hands the fallback back so that callers can log and return in one expression.
    /// </summary>
    private static T WrongKind<T>(string path, string name, T fallback, string expected)
    {
        Log.Warning($"settings.json '{path}.{name}' should be {expected}; using {fallback}.");
        return fallback;
    }
}
