using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The mission screens' shared pieces: dialogs with a title and a row of buttons, full-screen veils, centred messages.</summary>
public static class MissionWidgets
{
    public static readonly Colour Card = new(0.05f, 0.08f, 0.14f, 0.92f);
    public static readonly Colour Panel = new(0.05f, 0.08f, 0.14f, 0.78f);
    public static readonly Colour Accent = new(0.98f, 0.55f, 0.16f);
    public static readonly Colour Warning = new(0.95f, 0.3f, 0.22f);
    public static readonly Colour Gold = new(1f, 0.82f, 0.25f);

    /// <summary>The top of the HUD's status row: under the top banner's place, which reaches 50 units down.</summary>
    public const float StatusRow = 58f;

    /// <summary>The objective or points line: under the status row, whose health bar reaches over the left column.</summary>
    public const float ObjectiveRow = StatusRow + 46f;

    /// <summary>The top of the mode's counter panel in the left column, under the objective line.</summary>
    public const float CounterTop = ObjectiveRow + 50f;

    /// <summary>
    /// The top of the HUD's banners: level with the counter panels, between the left column and the minimap, and
    /// pinned to the top edge so a taller window does not slide them down onto the column's power-ups.
    /// </summary>
    public const float BannerTop = CounterTop + 6f;

    public const float BannerHeight = 84f;

    /// <summary>A hidden full-screen dialog: a veil, a centred card named "Card" with the title and the buttons along its foot.</summary>
    public static SceneObject Dialog(SceneObject canvas, string name, string title, params (string Label, Action OnClick)[] buttons) =>
        Dialog(canvas, name, title, new Vector2(560f, 320f), buttons);

    public static SceneObject Dialog(SceneObject canvas, string name, string title, Vector2 size, params (string Label, Action OnClick)[] buttons)
    {
        var panel = FullScreen(canvas, name, new Colour(0f, 0f, 0f, 0.55f));
        var card = UiBuilder.Image(panel, "Card", 0, 0, size.X, size.Y, Card).Object;
        Anchor(card, new Vector2(0.5f), Vector2.Zero, size);
        UiBuilder.Text(card, "Title", title, 0, 30, size.X, 70, 48, TextAlignment.MiddleCenter);
        var row = size.X - 80f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var width = (row - ((buttons.Length - 1) * 20f)) / buttons.Length;
            UiBuilder.Button(card, buttons[i].Label.ToUpperInvariant() + "Button", buttons[i].Label, 40 + (i * (width + 20f)), size.Y - 90f, width, 60, buttons[i].OnClick);
        }
        return panel;
    }

    /// <summary>A hidden image that covers the whole canvas.</summary>
    public static SceneObject FullScreen(SceneObject canvas, string name, Colour colour)
    {
        var panel = canvas.CreateChild(name, active: false);
        panel.AddComponent<RectTransform>().Stretch();
        panel.AddComponent<Image>(i => i.Color = colour);
        return panel;
    }

    /// <summary>A hidden big message in the upper middle of the screen.</summary>
    public static SceneObject Message(SceneObject canvas, string name, string text)
    {
        var message = UiBuilder.Text(canvas, name, text, 0, 0, 900, 90, 56, TextAlignment.MiddleCenter).Object;
        Anchor(message, new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(900f, 90f));
        message.SetActive(false);
        return message;
    }

    /// <summary>Pins a widget to an anchor of its parent at an offset.</summary>
    public static void Anchor(SceneObject target, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null) =>
        target.GetComponent<RectTransform>()!.SetAnchored(anchor, offset, size, pivot ?? anchor);
}
