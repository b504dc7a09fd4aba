using System.Numerics;

namespace Ironshift.Platform.UI;

/// <summary>A coloured rectangle, optionally showing a picture, optionally filled only in part (bars, timers).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Picture? Picture { get; set; }

    /// <summary>Drawn as the ellipse inside its rectangle (sticks, round icons); radial fills follow the ellipse.</summary>
    public bool Round { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Bars grow from Left / Right (horizontal) or Bottom / Top (vertical); a radial sweep starts pointing this way.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much shows, 0..1; only read when a fill method is set.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The picture's own size in layout units, or zero without one.</summary>
    public Vector2 NaturalSize => Picture is { } picture ? new Vector2(picture.Width, picture.Height) : Vector2.Zero;

    /// <summary>Sizes the rectangle to the picture's own size.</summary>
    public void SetNativeSize()
    {
        if (Picture is not null && GetComponent<RectTransform>() is { } rect)
            rect.SizeDelta = NaturalSize;
    }
}
