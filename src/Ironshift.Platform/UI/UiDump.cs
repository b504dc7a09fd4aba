using System.Text.Json;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.UI;

/// <summary>Writes the visible widgets of all running scenes as JSON, for end-to-end tests that read the screen.</summary>
public static class UiDump
{
    /// <summary>Writes the dump to <paramref name="path"/> through a temporary file, so a reader never sees half of it.</summary>
    public static void Write(GameHost host, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".tmp";
        using (var stream = File.Create(temporary))
            Write(host, stream);
        File.Move(temporary, full, overwrite: true);
    }

    /// <summary>Writes the dump: an array of {path, text, x, y, w, h, interactable} in window pixels, bottom first.</summary>
    public static void Write(GameHost host, Stream output)
    {
        using var json = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        json.WriteStartArray();
        foreach (var node in UiLayout.Snapshot(host))
        {
            if (!IsVisibleWidget(node, out var shown))
                continue;
            json.WriteStartObject();
            json.WriteString("path", node.Object.Path);
            json.WriteString("text", TextOf(node.Object));
            json.WriteNumber("x", (int)MathF.Round(shown.X));
            json.WriteNumber("y", (int)MathF.Round(shown.Y));
            json.WriteNumber("w", (int)MathF.Round(shown.Width));
            json.WriteNumber("h", (int)MathF.Round(shown.Height));
            json.WriteBoolean("interactable", node.Object.GetComponent<Selectable>() is { } control && node.GroupInteractable && control.IsInteractableInHierarchy);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static bool IsVisibleWidget(UiNode node, out ScreenRect shown)
    {
        shown = node.Rect.Intersect(node.Clip);
        if (node.Alpha <= 0f || shown.IsEmpty)
            return false;
        foreach (var component in node.Object.Components)
        {
            if (!component.Enabled)
                continue;
            if (component is Selectable or ScrollView or Graphic { Color.A: > 0f })
                return true;
        }
        return false;
    }

    private static string TextOf(SceneObject target) => target.GetComponent<Text>() is { Enabled: true } text ? text.Content
        : target.GetComponent<TextInput>() is { } input ? input.Text
        : target.GetComponent<Button>() is not null ? target.GetComponentOnOrBelow<Text>()?.Content ?? ""
        : "";
}
