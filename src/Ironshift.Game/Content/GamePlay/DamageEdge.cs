using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The flash when the player is hit: a red glow round the screen's edges that fades towards the middle, the view left clear.</summary>
public static class DamageEdge
{
    private static readonly Colour _red = new(0.9f, 0.05f, 0.03f);

    // Overlapping bands, widest faintest, so the red deepens towards the edge.
    private static readonly (float Width, float Alpha)[] _bands = [(110f, 0.12f), (60f, 0.18f), (26f, 0.3f)];

    public static SceneObject Build(SceneObject canvas, string name)
    {
        var edge = canvas.CreateChild(name, active: false);
        edge.AddComponent<RectTransform>().Stretch();
        foreach (var (width, alpha) in _bands)
        {
            var colour = _red.WithAlpha(alpha);
            Band(edge, "Top", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, width), colour);
            Band(edge, "Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, width), colour);
            Band(edge, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(width, 0f), colour);
            Band(edge, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f), new Vector2(width, 0f), colour);
        }
        return edge;
    }

    private static void Band(SceneObject edge, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Colour colour)
    {
        var band = edge.CreateChild(name);
        var rect = band.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (anchorMin, anchorMax, pivot, size);
        band.AddComponent<Image>(i => i.Color = colour);
    }
}
