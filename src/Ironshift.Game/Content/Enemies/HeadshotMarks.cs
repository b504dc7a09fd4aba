using System.Numerics;
using Ironshift.Game.Presentation;
using Ironshift.Game.Presentation.Effects;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Enemies;

/// <summary>The "HEADSHOT" mark a gunner's head shows when a shot lands on it: it stays where the head was, then shrinks away.</summary>
public static class HeadshotMarks
{
    public const string Text = "HEADSHOT";

    /// <summary>How far above the head the mark stands: clear of the health bar the first hit brings up.</summary>
    public const float MarkHeight = 1.5f;

    private static readonly Vector2 _layout = new(240f, 56f);
    private static readonly Colour _red = new(1f, 0.22f, 0.12f);

    public static void Add(SceneObject head)
    {
        var point = head.CreateChild("Headshot Point");
        point.Transform.LocalPosition = new Vector3(0f, MarkHeight, 0f);
        var mark = head.CreateChild("Headshot Mark", active: false);
        mark.AddComponent<Canvas>(c => (c.Mode, c.WorldLayoutSize, c.WorldWidth) = (CanvasMode.World, _layout, 3f));
        UiBuilder.Image(mark, "Plate", 0f, 0f, _layout.X, _layout.Y, new Colour(0.05f, 0.03f, 0.03f, 0.6f));
        UiBuilder.Text(mark, "Label", Text, 0f, 0f, _layout.X, _layout.Y, 40f, TextAlignment.MiddleCenter).Color = _red;
        mark.AddComponent<FaceCamera>();
        mark.AddComponent<RemoveParent>();
        mark.AddComponent<ResetPosition>(r => r.pos = point.Transform);
        mark.AddComponent<AutoDisabler>(d => d.isHeadshotAnim = true);
        head.AddComponent<HeadshotMark>(h => h.mark = mark);
    }
}
