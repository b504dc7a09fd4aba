using Ironshift.Platform.Core;

namespace Ironshift.Platform.UI;

/// <summary>A full-screen image that fades to an alpha over real seconds (scene changes, death, cut-scenes).</summary>
public sealed class ScreenFade : Behaviour
{
    private Image? _image;
    private float _from;
    private float _to;
    private float _duration;
    private float _elapsed;

    /// <summary>Builds a fade image over the whole of <paramref name="canvas"/>, clear to start with.</summary>
    public static ScreenFade Create(SceneObject canvas, UiColor colour, string name = "fadeImage")
    {
        var target = canvas.CreateChild(name);
        target.AddComponent<RectTransform>().Stretch();
        target.AddComponent<Image>(i =>
        {
            i.Color = colour.WithAlpha(0f);
            i.RaycastTarget = false;
        });
        return target.AddComponent<ScreenFade>();
    }

    /// <summary>True until the last fade has reached its alpha.</summary>
    public bool IsFading => _elapsed < _duration;

    /// <summary>Moves the image's alpha to <paramref name="alpha"/> over <paramref name="seconds"/> of real time; 0 seconds jumps.</summary>
    public void FadeTo(float alpha, float seconds)
    {
        if (Image is not { } image)
            return;
        _from = image.Color.A;
        _to = Math.Clamp(alpha, 0f, 1f);
        _duration = Math.Max(0f, seconds);
        _elapsed = 0f;
        if (_duration == 0f)
            image.Color = image.Color.WithAlpha(_to);
    }

    protected internal override void OnUpdate()
    {
        if (!IsFading || Image is not { } image)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_elapsed / _duration, 0f, 1f);
        image.Color = image.Color.WithAlpha(_from + ((_to - _from) * t));
        // A fade that covers the screen swallows clicks; a clear one lets them through.
        image.RaycastTarget = image.Color.A > 0.01f;
    }

    private Image? Image => _image ??= GetComponent<Image>();
}
