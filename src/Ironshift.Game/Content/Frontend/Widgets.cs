using System.Numerics;
using Ironshift.Game.Frontend;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The front end's styled widgets, placed in layout units from the parent's top left.</summary>
public static class Widgets
{
    public const float Width = Canvas.ReferenceWidth;
    public const float Height = Canvas.ReferenceHeight;

    /// <summary>
    /// A screen: a canvas "Canvas" with the backdrop, an audio source for button sounds, keyboard and pad input,
    /// and a centred 1280x720 frame "Panel" that the screen's controls go in.
    /// </summary>
    public static (SceneObject Canvas, SceneObject Frame) Screen(Scene scene, int sortOrder = 0)
    {
        var canvas = UiBuilder.Canvas(scene, "Canvas", sortOrder);
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<AudioSource>(a => a.Channel = AudioChannel.UI);
        canvas.AddComponent<MenuInput>();
        FocusRingCanvas.AddTo(scene);
        Backdrop.AddTo(canvas);
        var frame = canvas.CreateChild("Panel");
        frame.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f), Vector2.Zero, new Vector2(Width, Height));
        return (canvas, frame);
    }

    public static Image Panel(SceneObject parent, string name, float x, float y, float width, float height, ButtonStyle? style = null, float radius = 18f)
    {
        var image = UiBuilder.Image(parent, name, x, y, width, height, Colour.White);
        image.Picture = Pictures.Rounded(style ?? Theme.Panel, width, height, radius);
        return image;
    }

    public static Button Button(SceneObject parent, string name, string label, float x, float y, float width, float height, ButtonStyle style, Action? onClick = null, float fontSize = 26f)
    {
        var button = UiBuilder.Button(parent, name, label, x, y, width, height, onClick);
        var image = button.GetComponent<Image>()!;
        image.Color = Colour.White;
        image.Picture = Pictures.Rounded(style, width, height, Math.Min(16f, height / 3f));
        button.Colors = Theme.Tints;
        var caption = button.Object.Find("Text")!.GetComponent<Text>()!;
        caption.FontSize = fontSize;
        caption.Color = Theme.Text;
        return button;
    }

    public static Text Label(SceneObject parent, string name, string content, float x, float y, float width, float height, float size = 24f, TextAlignment alignment = TextAlignment.MiddleLeft, Colour? colour = null)
    {
        var text = UiBuilder.Text(parent, name, content, x, y, width, height, size, alignment);
        text.Color = colour ?? Theme.Text;
        return text;
    }

    /// <summary>The top of the window kept for the top banner: a screen puts nothing the player needs above this in its middle.</summary>
    public const float BannerStrip = 52f;

    /// <summary>A screen's centred heading, just under the top banner's place.</summary>
    public static Text Heading(SceneObject parent, string name, string content) =>
        Title(parent, name, content, 0f, BannerStrip + 2f, Width, 54f, 40f, Theme.Text);

    /// <summary>A big heading with a dark drop shadow under it.</summary>
    public static Text Title(SceneObject parent, string name, string content, float x, float y, float width, float height, float size, Colour colour)
    {
        Label(parent, name + "Shadow", content, x + 3f, y + 4f, width, height, size, TextAlignment.MiddleCenter, Colour.FromHex("#00000099"));
        return Label(parent, name, content, x, y, width, height, size, TextAlignment.MiddleCenter, colour);
    }

    /// <summary>A square button showing only a picture (arrows).</summary>
    public static Button IconButton(SceneObject parent, string name, Picture icon, float x, float y, float size, ButtonStyle style, Action? onClick = null)
    {
        var button = Button(parent, name, "", x, y, size, size, style, onClick);
        Icon(button.Object, "Icon", icon, size * 0.15f, size * 0.15f, size * 0.7f);
        return button;
    }

    /// <summary>A picture that lets clicks through to what is under it.</summary>
    public static Image Icon(SceneObject parent, string name, Picture picture, float x, float y, float size)
    {
        var image = UiBuilder.Image(parent, name, x, y, size, size, Colour.White);
        image.Picture = picture;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The close button at a window's top right corner.</summary>
    public static Button CloseButton(SceneObject window, float windowWidth, Action? onClick) =>
        Button(window, "CloseButton", "X", windowWidth - 66f, 16f, 50f, 50f, Theme.Danger, onClick, 26f);

    /// <summary>A full-window dimmer (hidden) holding a centred window with a title; returns both.</summary>
    public static (SceneObject Dim, SceneObject Window) Modal(SceneObject canvas, string name, string title, float width, float height, string windowName = "Window")
    {
        var dim = canvas.CreateChild(name, active: false);
        dim.AddComponent<RectTransform>().Stretch();
        dim.AddComponent<Image>(i => i.Color = Theme.Dim);
        var window = dim.CreateChild(windowName);
        window.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));
        window.AddComponent<Image>(i =>
        {
            i.Color = Colour.White;
            i.Picture = Pictures.Rounded(Theme.Panel, width, height, 22f, 3f);
        });
        Label(window, "Title", title, 0f, 18f, width, 44f, 32f, TextAlignment.MiddleCenter, Theme.Accent);
        return (dim, window);
    }

    /// <summary>
    /// A modal on a canvas of its own above the screen: the root stays active (scripts go on it) and holds the
    /// hidden dimmer "<paramref name="name"/>" with its window "Card".
    /// </summary>
    public static (SceneObject Root, SceneObject Panel, SceneObject Card) Overlay(Scene scene, string name, int sortOrder, float width, float height, string title)
    {
        var root = UiBuilder.Canvas(scene, name + "Canvas", sortOrder);
        var (panel, card) = Modal(root, name, title, width, height, "Card");
        return (root, panel, card);
    }

    /// <summary>A menu tile filling its holder: an icon, a title and a line below it; returns the button and that line.</summary>
    public static (Button Button, Text Subtitle) Launcher(SceneObject holder, string name, Picture icon, string title, string subtitle, Colour accent)
    {
        var size = holder.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(260f, 80f);
        var width = Math.Max(size.X, 120f);
        var height = Math.Max(size.Y, 48f);
        var button = Button(holder, name, "", 0f, 0f, width, height, Theme.Panel with { Rim = accent });
        button.GetComponent<RectTransform>()!.Stretch();
        var iconSize = height * 0.7f;
        Icon(button.Object, "Icon", icon, height * 0.15f, height * 0.15f, iconSize);
        var textLeft = iconSize + (height * 0.3f);
        Label(button.Object, "Title", title, textLeft, height * 0.12f, width - textLeft - 8f, height * 0.44f, height * 0.27f, TextAlignment.MiddleLeft, Theme.Text).Wrap = false;
        var line = Label(button.Object, "Subtitle", subtitle, textLeft, height * 0.52f, width - textLeft - 8f, height * 0.36f, height * 0.22f, TextAlignment.MiddleLeft, accent);
        return (button, line);
    }

    /// <summary>A full-window loading overlay (hidden): a title, a bar that fills from the left and a percentage.</summary>
    public static (SceneObject Overlay, Image Fill, Text Percent) LoadingOverlay(SceneObject canvas, string name)
    {
        var overlay = canvas.CreateChild(name, active: false);
        overlay.AddComponent<RectTransform>().Stretch();
        overlay.AddComponent<Image>(i => i.Picture = Backdrop.Picture);
        var (fill, percent) = LoadingBarWidgets(overlay);
        return (overlay, fill, percent);
    }

    /// <summary>The loading title, bar and percentage, centred low in a full-window parent.</summary>
    public static (Image Fill, Text Percent) LoadingBarWidgets(SceneObject parent)
    {
        var frame = parent.CreateChild("Bar");
        frame.AddComponent<RectTransform>().SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, Height));
        Title(frame, "Logo", "IRONSHIFT", 0f, 220f, Width, 110f, 96f, Theme.Accent);
        Label(frame, "Loading", "LOADING", 340f, 470f, 600f, 30f, 22f, TextAlignment.MiddleLeft, Theme.MutedText);
        Panel(frame, "Track", 340f, 505f, 600f, 26f, new ButtonStyle(Theme.Deep, Theme.Deep, Colour.FromHex("#3E6AA6")), 13f);
        var fill = UiBuilder.Image(frame, "Fill", 344f, 509f, 592f, 18f, Colour.White);
        fill.Picture = Pictures.Gradient(Theme.Cyan, Colour.FromHex("#2E7CE0"));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percent = Label(frame, "Percent", "0 %", 740f, 470f, 200f, 30f, 22f, TextAlignment.MiddleRight, Theme.Text);
        return (fill, percent);
    }

    /// <summary>A small stored-number display with its currency's icon (gems, coins).</summary>
    public static void Counter(SceneObject parent, string name, string key, float x, float y, Picture icon, float width = 170f)
    {
        var box = Panel(parent, name, x, y, width, 46f, Theme.Panel, 23f).Object;
        box.GetComponent<Image>()!.RaycastTarget = false;
        Icon(box, "Icon", icon, 9f, 7f, 32f);
        var value = Label(box, "Value", "0", 46f, 0f, width - 58f, 46f, 24f, TextAlignment.MiddleRight);
        box.AddComponent<StoreValueText>(s =>
        {
            s.key = key;
            s.text = value;
        });
    }
}
