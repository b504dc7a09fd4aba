using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Platform.Packages.Minimap;

/// <summary>
/// A north-up map of the area around its target, drawn into this object's rectangle: every marker within reach as a
/// rectangle, the target as a dot with a nose in its heading.
/// </summary>
public sealed class Minimap : Behaviour
{
    [Optional("the player form the mission follows, set when the mission starts")]
    public Transform? Target;

    /// <summary>Metres from the centre to the map's edge.</summary>
    public float WorldRadius = 90f;

    /// <summary>The map's size in layout units (it is square).</summary>
    public float Size = 200f;

    public Colour TargetColour = new(0.25f, 0.9f, 1f);

    private readonly List<Image> _pool = [];
    private SceneObject? _markers;
    private Image? _dot;
    private Image? _nose;

    protected internal override void OnCreate()
    {
        // Markers live in a container made first, so the target's dot always draws over them.
        _markers = Object.CreateChild("Markers");
        _markers.AddComponent<RectTransform>().Stretch();
        _dot = Mark(Object, "Player", TargetColour, 10f);
        _nose = Mark(Object, "Heading", TargetColour, 5f);
    }

    protected internal override void OnLateUpdate()
    {
        if (Target is null || !Target.Exists())
            return;
        var centre = Target.Position;
        var pixelsPerMetre = Size / 2f / WorldRadius;
        var used = 0;
        var markers = MinimapMarkers.Of(Host).All;
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            var offset = new Vector2(marker.Transform.Position.X - centre.X, marker.Transform.Position.Z - centre.Z);
            var size = Vector2.Max(marker.WorldSize * pixelsPerMetre, new Vector2(marker.MinimumPixels));
            // Only what fits wholly inside the square is drawn, so nothing spills over the map's edge.
            var reach = new Vector2(Size / 2f) - (size / 2f);
            var at = offset * pixelsPerMetre;
            if (MathF.Abs(at.X) > reach.X || MathF.Abs(at.Y) > reach.Y || marker.Object == Target.Object)
                continue;
            Place(Pooled(used++, marker.Colour), at, size);
        }
        for (var i = used; i < _pool.Count; i++)
            _pool[i].Object.SetActive(false);
        var heading = new Vector2(Target.Forward.X, Target.Forward.Z);
        if (heading.LengthSquared() > 1e-6f)
            heading = Vector2.Normalize(heading);
        Place(_dot!, Vector2.Zero, new Vector2(10f));
        Place(_nose!, heading * 9f, new Vector2(5f));
    }

    private Image Pooled(int index, Colour colour)
    {
        while (_pool.Count <= index)
            _pool.Add(Mark(_markers!, "Marker", colour, 4f));
        var image = _pool[index];
        image.Color = colour;
        image.Object.SetActive(true);
        return image;
    }

    // Map north is up: world +Z goes to the top of the panel.
    private void Place(Image image, Vector2 offset, Vector2 size) =>
        image.Object.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f), new Vector2(offset.X, -offset.Y), size);

    private static Image Mark(SceneObject parent, string name, Colour colour, float size)
    {
        var mark = parent.CreateChild(name);
        mark.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var image = mark.AddComponent<Image>(i =>
        {
            i.Color = colour;
            i.RaycastTarget = false;
        });
        return image;
    }
}
