using System.Text.Json;

namespace Ironshift.EndToEnd.Tests;

/// <summary>Reads the game's UI dump: the visible widgets with their text and window rectangle.</summary>
public static class UiDumpReader
{
    public sealed record Widget(string Path, string? Text, int X, int Y, int W, int H, bool Interactable);

    private static readonly JsonSerializerOptions _json = new() { PropertyNameCaseInsensitive = true };

    /// <summary>Waits until the dump exists and <paramref name="accept"/> holds for it, polling while the game runs.</summary>
    public static async Task<IReadOnlyList<Widget>> WaitFor(string path, Func<IReadOnlyList<Widget>, bool> accept, TimeSpan limit)
    {
        var deadline = DateTimeOffset.UtcNow + limit;
        IReadOnlyList<Widget> last = [];
        while (DateTimeOffset.UtcNow < deadline)
        {
            if (Read(path) is { } widgets)
            {
                last = widgets;
                if (accept(widgets))
                    return widgets;
            }
            await Task.Delay(100);
        }
        throw new TimeoutException($"The UI dump never showed what was expected; last it held {last.Count} widgets: {string.Join(", ", last.Select(w => $"{w.Path}='{w.Text}'"))}");
    }

    /// <summary>The dump as it is now; null while there is none or it cannot be read.</summary>
    public static List<Widget>? Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<List<Widget>>(File.ReadAllText(path), _json) : null;
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return null;
        }
    }
}
