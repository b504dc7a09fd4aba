/*
 * Wraps UiBuilder's plain images, buttons and texts and gives them drawn card pictures, theme
 * colours and font sizes. Card, Button, Icon and Label are the basic pieces; IconButton, Overlay,
 * CloseButton and Launcher are put together from them. Positions and sizes are worked out once at
 * build time, so proportions taken from a holder do not follow later changes to its size.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The front end's widgets in its theme, placed in layout units from the parent's top left.</summary>
public static class FrontendUi
{
    public static Image Card(SceneObject parent, string name, float x, float y, float width, float height, Colour? top = null, Colour? bottom = null, Colour? rim = null)
    {
        var image = UiBuilder.Image(parent, name, x, y, width, height, Colour.White);
        // The picture needs whole pixels, so fractions of the size are cut off (87.9 becomes 87)
        // while the image keeps its exact layout size.
        image.Picture = UiPictures.Card((int)width, (int)height, top ?? FrontendTheme.CardTop, bottom ?? FrontendTheme.Card, rim ?? FrontendTheme.Steel);
        return image;
    }

    public static Button Button(SceneObject parent, string name, string label, float x, float y, float width, float height, Colour colour, Action? onClick = null, float fontSize = 24f)
    {
        var button = UiBuilder.Button(parent, name, label, x, y, width, height, onClick);
        var image = button.GetComponent<Image>()!;
        image.Color = Colour.White;
        // The shading is in the picture, from a top 18% lighter to a rim 40% lighter. The radius
        // stops at half the height, so a button 20 high gets 10 and one 48 high gets 12.
        image.Picture = UiPictures.Card((int)width, (int)height, Lighter(colour, 0.18f), colour, Lighter(colour, 0.4f), radius: Math.Min(height / 2f, 12f));
        // A button without a Text child is left as it is, without an error.
        if (button.Object.Find("Text")?.GetComponent<Text>() is { } caption)
            caption.FontSize = fontSize;
        return button;
    }

    /// <summary>A square button showing only a picture (arrows, close).</summary>
    public static Button IconButton(SceneObject parent, string name, Picture icon, float x, float y, float size, Colour colour, Action? onClick = null)
    {
        var button = Button(parent, name, "", x, y, size, size, colour, onClick);
        // A margin of 15% on both sides plus 70% for the picture fills the square: size 40 gives
        // an inset of 6 and an icon of 28.
        Icon(button.Object, "Icon", icon, size * 0.15f, size * 0.15f, size * 0.7f);
        return button;
    }

    public static Image Icon(SceneObject parent, string name, Picture picture, float x, float y, float size)
    {
        var image = UiBuilder.Image(parent, name, x, y, size, size, Colour.White);
        image.Picture = picture;
        // Lets the pointer reach what lies under the icon, such as the button it decorates.
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string content, float x, float y, float width, float height, float fontSize = 22f, TextAlignment alignment = TextAlignment.MiddleLeft, Colour? colour = null)
    {
        var text = UiBuilder.Text(parent, name, content, x, y, width, height, fontSize, alignment);
        text.Color = colour ?? Colour.White;
        return text;
    }

    /// <summary>
    /// A modal layer on its own canvas above the screen: a root object that stays active (scripts go on it), and
    /// under it a hidden panel of a dimmed backdrop and a centred card of the given size with a title.
    /// </summary>
    public static (SceneObject Root, SceneObject Panel, SceneObject Card) Overlay(Scene scene, string name, int sortOrder, float width, float height, string title)
    {
        var root = UiBuilder.Canvas(scene, name + "Canvas", sortOrder);
        var panel = root.CreateChild(name);
        panel.AddComponent<RectTransform>().Stretch();
        // Hiding the panel takes the shade and card with it but leaves the root active; callers
        // open the layer by activating the panel.
        panel.SetActive(false);
        var shade = UiBuilder.Image(panel, "Shade", 0f, 0f, 0f, 0f, FrontendTheme.Shade);
        // Overrides the zero size given above, so the shade covers the whole panel.
        shade.GetComponent<RectTransform>()!.Stretch();
        var card = Card(panel, "Card", 0f, 0f, width, height).Object;
        // Replaces the top-left placement from Card with a centred one, keeping the same size.
        card.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        Label(card, "Title", title, 0f, 14f, width, 48f, 34f, TextAlignment.MiddleCenter, FrontendTheme.Gold);
        return (root, panel, card);
    }

    /// <summary>The round close button at a card's top right corner.</summary>
    public static Button CloseButton(SceneObject card, float cardWidth, Action onClick)
    {
        // 62 is the 48 width plus a margin of 14, equal to the margin at the top.
        var button = Button(card, "CloseButton", "X", cardWidth - 62f, 14f, 48f, 48f, FrontendTheme.Red, onClick, 26f);
        return button;
    }

    /// <summary>A menu tile filling its holder: an icon, a title and a line below it; returns the button and that line.</summary>
    public static (Button Button, Text Subtitle) Launcher(SceneObject holder, string name, Picture icon, string title, string subtitle, Colour accent)
    {
        var rect = holder.GetComponent<RectTransform>();
        // A holder without a RectTransform counts as 260 by 80, and the minimums below keep text
        // and icon usable when its size is tiny or zero.
        var size = rect?.SizeDelta ?? new Vector2(260f, 80f);
        var width = Math.Max(size.X, 120f);
        var height = Math.Max(size.Y, 48f);
        var button = Button(holder, name, "", 0f, 0f, width, height, FrontendTheme.Secondary);
        button.GetComponent<RectTransform>()!.Stretch();
        // Replaces the picture that Button drew, to get the accent rim. No click handler is set,
        // so the caller assigns one to the returned button.
        button.GetComponent<Image>()!.Picture = UiPictures.Card((int)width, (int)height, FrontendTheme.CardTop, FrontendTheme.Card, accent, radius: 12f, rimWidth: 3f);
        var iconSize = height * 0.7f;
        Icon(button.Object, "Icon", icon, height * 0.15f, height * 0.15f, iconSize);
        // Icon width plus a margin on either side: a height of 80 gives 56 + 24 = 80, leaving 172
        // of a 260 width for text.
        var textLeft = iconSize + (height * 0.3f);
        Label(button.Object, "Title", title, textLeft, height * 0.12f, width - textLeft - 8f, height * 0.44f, height * 0.3f, TextAlignment.MiddleLeft, Colour.White);
        var line = Label(button.Object, "Subtitle", subtitle, textLeft, height * 0.52f, width - textLeft - 8f, height * 0.36f, height * 0.22f, TextAlignment.MiddleLeft, accent);
        return (button, line);
    }

    /// <summary>
    /// Moves each colour channel the given fraction of its way to 1 and keeps alpha: 0.2 with
    /// amount 0.4 becomes 0.2 + 0.8 * 0.4 = 0.52. Amounts from 0 to 1 cannot push a channel past 1.
    /// </summary>
    private static Colour Lighter(Colour colour, float amount) =>
        new(colour.R + ((1f - colour.R) * amount), colour.G + ((1f - colour.G) * amount), colour.B + ((1f - colour.B) * amount), colour.A);
}
