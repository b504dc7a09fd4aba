using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content;

/// <summary>Stands in for a screen not built yet: says which one it is and lets the player walk on along the chain.</summary>
public static class PlaceholderScene
{
    private static readonly Colour _backdrop = new(0.06f, 0.09f, 0.16f);
    private static readonly Colour _muted = new(0.62f, 0.7f, 0.82f);

    /// <summary>A builder for the screen <paramref name="next"/> leads to (null: no way on).</summary>
    public static Action<Scene> LeadingTo(string? next) => scene => Build(scene, next);

    private static void Build(Scene scene, string? next)
    {
        var canvas = UiBuilder.Canvas(scene, $"{scene.Name} (coming soon)");
        var backdrop = canvas.CreateChild("Backdrop");
        backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddComponent<Image>(i => i.Color = _backdrop);
        UiBuilder.Text(canvas, "Title", "IRONSHIFT", 0, 200, 1280, 90, 72, TextAlignment.MiddleCenter);
        UiBuilder.Text(canvas, "Screen", scene.Name, 0, 300, 1280, 50, 36, TextAlignment.MiddleCenter);
        UiBuilder.Text(canvas, "Note", "This screen is still being built.", 0, 350, 1280, 40, 24, TextAlignment.MiddleCenter).Color = _muted;
        if (next is not null)
            UiBuilder.Button(canvas, "Continue", $"Continue to {next}", 440, 440, 400, 64, () => scene.Host.Scenes.Load(next));
    }
}
