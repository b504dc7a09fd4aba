using System.Numerics;
using Ironshift.Game.Presentation.Voice;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Sounds;

/// <summary>The captions' canvas: a dark strip in the lower middle of the screen, drawn over the HUD and the cutscenes.</summary>
public static class SubtitleCanvas
{
    private const float Width = 440f;
    private const float Height = 44f;

    /// <summary>Under the briefing card, above the cutscenes' foot bar, between the HUD's hints and its power buttons.</summary>
    public const float DefaultFromFoot = 120f;

    public static Subtitles Build(Scene scene, float fromFoot = DefaultFromFoot)
    {
        var canvas = UiBuilder.Canvas(scene, "SubtitleCanvas", sortOrder: 40);
        var strip = UiBuilder.Image(canvas, "Subtitle", 0, 0, Width, Height, new Colour(0f, 0f, 0f, 0.62f));
        strip.RaycastTarget = false;
        strip.Object.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f, 1f), new Vector2(0f, -fromFoot), new Vector2(Width, Height), new Vector2(0.5f, 1f));
        var text = UiBuilder.Text(strip.Object, "Caption", "", 12, 0, Width - 24f, Height, 22, TextAlignment.MiddleCenter);
        return canvas.AddComponent<Subtitles>(s => (s.caption, s.lines) = (text, VoiceLines.Captions()));
    }
}
