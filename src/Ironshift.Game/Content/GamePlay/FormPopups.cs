/*
 * Creates the two unlock cards on a canvas of their own and stores them in the HUD manager's
 * fields, through which they can be shown later. Both come from Card, which lays out the shared
 * frame and text and calls the drawing method it was passed to fill the icon. The icons are built
 * from plain rectangles and discs, so no image files are needed. Cards are left inactive, and
 * Build must run before anything uses those two fields.
 */
using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The hidden cards that announce a newly opened form: "RACING CAR UNLOCKED" and "JET UNLOCKED", each with a small picture.</summary>
public static class FormPopups
{
    private static readonly Vector2 _size = new(460f, 120f);
    private static readonly Colour _sky = new(0.16f, 0.26f, 0.4f);
    private static readonly Colour _dark = new(0.08f, 0.08f, 0.1f);

    public static void Build(Scene scene, UIManager hud)
    {
        var canvas = UiBuilder.Canvas(scene, "FormPopupsCanvas", sortOrder: 5);
        hud.f1Popup = Card(canvas, "f1Popup", "RACING CAR UNLOCKED", RacingCar);
        hud.jetPopup = Card(canvas, "jetPopup", "JET UNLOCKED", Jet);
    }

    private static SceneObject Card(SceneObject canvas, string name, string title, Action<SceneObject> drawIcon)
    {
        // The class name is needed here because this class's own Card method hides the colour
        // brought in by the static using.
        var card = UiBuilder.Image(canvas, name, 0, 0, _size.X, _size.Y, MissionWidgets.Card).Object;
        // Y runs downwards, so this hangs the card centred, 140 units below the top edge.
        Anchor(card, new Vector2(0.5f, 0f), new Vector2(0f, 140f), _size, new Vector2(0.5f, 0f));
        UiBuilder.Image(card, "Accent", 0, 0, 8, _size.Y, Accent);
        var icon = UiBuilder.Image(card, "Icon", 20, 15, 90, 90, _sky).Object;
        // The drawing method works in the icon's own 90 by 90 space, whatever the card's position.
        drawIcon(icon);
        UiBuilder.Text(card, "Title", title, 130, 18, 320, 50, 28).Color = Gold;
        UiBuilder.Text(card, "Hint", "Pick it from the transform ring", 130, 64, 320, 36, 18);
        card.AddComponent<Animator>(a => a.Controller = UiStates.Popup);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// A side view facing right. Later pieces cover earlier ones, so the wheels come last to lie
    /// over the body.
    /// </summary>
    private static void RacingCar(SceneObject icon)
    {
        UiBuilder.Image(icon, "Front Wing", 62, 52, 22, 6, Accent);
        UiBuilder.Image(icon, "Body", 10, 44, 70, 12, Accent);
        UiBuilder.Image(icon, "Cockpit", 34, 36, 16, 10, _dark);
        UiBuilder.Image(icon, "Rear Wing", 6, 28, 8, 20, Accent);
        foreach (var x in new[] { 14f, 58f })
            UiBuilder.Image(icon, "Wheel", x, 50, 20, 20, _dark).Round = true;
    }

    /// <summary>
    /// A top view with the nose up, its parts centred on x = 45, the middle of the icon: the wings
    /// run from 12 to 78.
    /// </summary>
    private static void Jet(SceneObject icon)
    {
        UiBuilder.Image(icon, "Fuselage", 40, 8, 10, 74, Accent);
        UiBuilder.Image(icon, "Nose", 42, 2, 6, 8, Accent);
        UiBuilder.Image(icon, "Wings", 12, 38, 66, 12, Accent);
        UiBuilder.Image(icon, "Tail", 28, 70, 34, 8, Accent);
        UiBuilder.Image(icon, "Canopy", 42, 18, 6, 12, _dark).Round = true;
    }
}
