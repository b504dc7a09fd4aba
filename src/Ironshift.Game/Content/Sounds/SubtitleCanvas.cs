using System.Numerics;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The captions' canvas: a dark strip low in the middle of the screen, over the HUD and the cutscenes' bars.</summary>
public static class SubtitleCanvas
{
    private const float Width = 860f;
    private const float Height = 46f;

    public static Subtitles Build(Scene scene, float fromFoot = 128f)
    {
        var canvas = UiBuilder.Canvas(scene, "SubtitleCanvas", sortOrder: 40);
        var strip = UiBuilder.Image(canvas, "Subtitle", 0, 0, Width, Height, new Colour(0f, 0f, 0f, 0.62f));
        strip.RaycastTarget = false;
        strip.Object.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f, 1f), new Vector2(0f, -fromFoot), new Vector2(Width, Height), new Vector2(0.5f, 1f));
        var text = UiBuilder.Text(strip.Object, "Caption", "", 12, 0, Width - 24f, Height, 24, TextAlignment.MiddleCenter);
        return canvas.AddComponent<Subtitles>(s => (s.caption, s.lines) = (text, VoiceLines.Captions()));
    }
}
