/*
 * Turns up to two JSON files into one settings object of a type the caller picks. Load starts from
 * a new T and passes it through Apply once per file that exists, so each pass builds on the last.
 * Apply walks the root object's properties, finds the matching member by reflection, converts the
 * value with Read and stores it with Set. Trouble with reading or converting becomes a logged
 * warning and leaves the earlier value standing. Nothing is cached, so each Load reads the disk
 * again.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ironshift.Platform.Core;
using Ironshift.Platform.Settings;

namespace Ironshift.Game.Content;

/// <summary>
/// Reads a settings file shipped beside the game (assets/settings), letting a copy of the same name in the
/// player's config folder override it field by field. A field that cannot be read is logged and keeps the
/// shipped value (or the built-in default); the rest of the file still counts.
/// </summary>
public static class ContentSettings
{
    /// <summary>
    /// Used for converting single values in Read; the file as a whole is parsed by SettingsJson.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Folder of the settings shipped with the game.</summary>
    public static string ShippedFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets", "settings");

    /// <summary>
    /// A null configFolder means there is no player copy to look for. T needs a parameterless
    /// constructor because its initial values are the built-in defaults.
    /// </summary>
    public static T Load<T>(string fileName, string? configFolder)
        where T : new()
    {
        var settings = new T();
        var shipped = Path.Combine(ShippedFolder, fileName);
        var local = configFolder is null ? null : Path.Combine(configFolder, fileName);
        var found = false;
        // The order sets the priority: a field in both files ends with the local value because
        // that file is applied last.
        foreach (var path in new[] { shipped, local })
        {
            if (path is null || !File.Exists(path))
                continue;
            // Set before the file is read, so a file that exists but cannot be parsed gets Apply's
            // warning and not the "missing" one.
            found = true;
            settings = Apply(settings, path);
        }
        if (!found)
            Log.Warning($"Settings file {fileName} is missing; using built-in defaults.");
        return settings;
    }

    private static T Apply<T>(T settings, string path)
    {
        JsonNode? parsed;
        try
        {
            parsed = SettingsJson.Parse(File.ReadAllText(path), path);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings file {path} could not be read ({error.Message}); keeping the values it would have changed.");
            return settings;
        }
        // A file holding only the literal null parses to a null node and ends here too, as does an
        // array or a bare number.
        if (parsed is not JsonObject root)
        {
            Log.Warning($"Settings file {path} is not a JSON object; keeping the values it would have changed.");
            return settings;
        }

        // A record's init-only members are set through reflection on a boxed copy, one field at a time.
        object target = settings!;
        foreach (var (name, value) in root)
        {
            if (Member(typeof(T), name) is not { } member)
            {
                Log.Warning($"Settings file {path} has '{name}', which is not a setting; it is ignored.");
                continue;
            }
            if (Read(value, member, out var read))
                Set(member, target, read);
            else
                Log.Warning($"Settings file {path} '{name}' should be {Describe(TypeOf(member))}; keeping {Get(member, target) ?? "none"}.");
        }
        return (T)target;
    }

    /// <summary>
    /// A JSON null is refused, so a file cannot clear a member. A nested object is deserialized as
    /// a new value that replaces the member whole: fields it leaves out do not keep the shipped
    /// ones. A float must also be finite.
    /// </summary>
    private static bool Read(JsonNode? value, MemberInfo member, out object? read)
    {
        read = null;
        if (value is null)
            return false;
        try
        {
            read = value.Deserialize(TypeOf(member), _json);
            return read is not null && (read is not float f || float.IsFinite(f));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Matches whatever the casing. Init-only properties count as writable to reflection, while
    /// get-only properties and readonly fields are passed over and so reported as not a setting.
    /// </summary>
    private static MemberInfo? Member(Type type, string name) =>
        type.GetMember(name, MemberTypes.Property | MemberTypes.Field, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
            .FirstOrDefault(m => m is PropertyInfo { CanWrite: true } or FieldInfo { IsInitOnly: false });

    private static Type TypeOf(MemberInfo member) => member is PropertyInfo property ? property.PropertyType : ((FieldInfo)member).FieldType;

    private static object? Get(MemberInfo member, object target) =>
        member is PropertyInfo property ? property.GetValue(target) : ((FieldInfo)member).GetValue(target);

    private static void Set(MemberInfo member, object target, object? value)
    {
        if (member is PropertyInfo property)
            property.SetValue(target, value);
        else
            ((FieldInfo)member).SetValue(target, value);
    }

    private static string Describe(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text"
        : type == typeof(int) ? "a whole number"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : $"a {type.Name}";
}
