using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Platform.UI;

/// <summary>Lays UI out in window pixels: every visible object of every canvas in drawing order, or one object's rectangle.</summary>
public static class UiLayout
{
    /// <summary>The visible UI of all running scenes, bottom first: world canvases, then screen canvases by sort order.</summary>
    public static List<UiNode> Snapshot(GameHost host)
    {
        var nodes = new List<UiNode>();
        Snapshot(host, nodes);
        return nodes;
    }

    /// <summary>The same, written into a list the caller keeps from frame to frame, so a frame's layout allocates nothing.</summary>
    public static void Snapshot(GameHost host, List<UiNode> nodes)
    {
        nodes.Clear();
        var screen = ScreenInfo.Of(host);
        foreach (var canvas in UiEvents.Of(host).CanvasesInOrder())
        {
            if (!canvas.TryGetFrame(screen, out var frame, out var scale))
                continue;
            var window = new ScreenRect(0f, 0f, screen.Width, screen.Height);
            Visit(canvas.Object, frame, scale, 1f, true, true, window, canvas, nodes, isRoot: true);
        }
    }

    /// <summary>One object's rectangle in window pixels; false when it is on no visible canvas.</summary>
    public static bool TryGetRect(SceneObject target, ScreenInfo screen, out ScreenRect rect) =>
        TryGetFrame(target, screen, out rect, out _);

    /// <summary>One object's rectangle and the pixels per layout unit of its canvas.</summary>
    public static bool TryGetFrame(SceneObject target, ScreenInfo screen, out ScreenRect rect, out float scale)
    {
        if (target.GetComponent<Canvas>() is { } canvas && FindCanvasAbove(target) is null)
            return canvas.TryGetFrame(screen, out rect, out scale);
        if (target.Parent is not { } parent || !TryGetFrame(parent, screen, out var parentRect, out scale))
        {
            rect = default;
            scale = 0f;
            return false;
        }
        rect = Place(target, parentRect, scale);
        return true;
    }

    private static void Visit(SceneObject target, ScreenRect parentRect, float scale, float alpha, bool interactable, bool blocks, ScreenRect clip, Canvas canvas, List<UiNode> nodes, bool isRoot)
    {
        var rect = isRoot ? parentRect : Place(target, parentRect, scale);
        if (target.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
        }
        nodes.Add(new UiNode(target, rect, scale, alpha, interactable, blocks, clip, canvas));
        var childClip = target.GetComponent<ScrollView>() is { Enabled: true } ? clip.Intersect(rect) : clip;
        for (var i = 0; i < target.ChildCount; i++)
        {
            var child = target.GetChild(i);
            if (child.ActiveSelf)
                Visit(child, rect, scale, alpha, interactable, blocks, childClip, canvas, nodes, isRoot: false);
        }
    }

    private static ScreenRect Place(SceneObject target, ScreenRect parentRect, float scale) =>
        target.GetComponent<RectTransform>() is { } placement ? placement.Resolve(parentRect, scale) : parentRect;

    private static Canvas? FindCanvasAbove(SceneObject target) => target.Parent?.GetComponentOnOrAbove<Canvas>();

    /// <summary>True for a canvas that starts its own tree (not one nested in another canvas).</summary>
    internal static bool IsRootCanvas(Canvas canvas) => FindCanvasAbove(canvas.Object) is null;
}
