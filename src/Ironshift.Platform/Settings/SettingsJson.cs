using System.Text.Json;
using System.Text.Json.Nodes;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Settings;

/// <summary>Parses a hand-editable JSON file (comments and trailing commas allowed); a key given twice keeps its later value, with a log line.</summary>
public static class SettingsJson
{
    private static readonly JsonDocumentOptions _options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>The parsed value; throws <see cref="JsonException"/> for text that is not JSON.</summary>
    public static JsonNode? Parse(string text, string fileName)
    {
        using var document = JsonDocument.Parse(text, _options);
        return Copy(document.RootElement, fileName, "");
    }

    // JsonNode.Parse throws on a repeated key when the object is first read; copying keeps the last one instead.
    private static JsonNode? Copy(JsonElement element, string fileName, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var copy = new JsonObject();
                foreach (var property in element.EnumerateObject())
                {
                    var name = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
                    if (copy.ContainsKey(property.Name))
                    {
                        Log.Warning($"{fileName} has '{name}' more than once; the later value is used.");
                        copy.Remove(property.Name);
                    }
                    copy[property.Name] = Copy(property.Value, fileName, name);
                }
                return copy;
            case JsonValueKind.Array:
                var items = new JsonArray();
                foreach (var item in element.EnumerateArray())
                    items.Add(Copy(item, fileName, path));
                return items;
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element.Clone());
        }
    }
}
