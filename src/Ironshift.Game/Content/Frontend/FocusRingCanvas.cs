using System.Numerics;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The keyboard focus frame of a scene, on a canvas over its screens and dialogs (under the advertisements).</summary>
public static class FocusRingCanvas
{
    public const int SortOrder = 950;
    private const float Edge = 3f;

    public static void AddTo(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "FocusRingCanvas", SortOrder);
        var frame = canvas.CreateChild("FocusRing").AddComponent<RectTransform>();
        // Four thin edges stay crisp at any size, where one stretched outline picture would not.
        foreach (var (name, min, max, size) in new[]
        {
            ("Top", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, Edge)),
            ("Bottom", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, Edge)),
            ("Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(Edge, 0f)),
            ("Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(Edge, 0f)),
        })
        {
            var edge = frame.Object.CreateChild(name).AddComponent<RectTransform>();
            (edge.AnchorMin, edge.AnchorMax, edge.Pivot, edge.SizeDelta) = (min, max, min, size);
            edge.Object.AddComponent<Image>(i =>
            {
                i.Color = Theme.Cyan;
                i.RaycastTarget = false;
            });
        }
        frame.Object.SetActive(false);
        canvas.AddComponent<FocusRing>(f => f.frame = frame);
    }
}
