using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The cut-scene fades over the whole screen, and the HUD screens they hide.</summary>
public sealed partial class UIManager
{
    public const float FadeInSeconds = 1.1f;
    public const float FadeOutSeconds = 1f;

    // The tween is a little shorter than the time the fade stays up, so it settles before it is hidden.
    private const float FadeTweenSeconds = 1f;

    public Image? fadeImage;
    public SceneObject[] screensToDisable = [];

    /// <summary>Darkens the screen from clear and hides the HUD screens; the fade goes away after 1.1 seconds.</summary>
    public void FadeIn()
    {
        fadeImage?.Object.SetActive(false);
        ShowFade();
        DisableControls();
        Fade(0f, 1f);
        Schedule(nameof(DisableFade), FadeInSeconds);
    }

    /// <summary>Clears the screen from black; the fade goes away after 1 second.</summary>
    public void FadeOut()
    {
        ShowFade();
        Fade(1f, 0f);
        Schedule(nameof(DisableFade), FadeOutSeconds);
    }

    public void DisableFade()
    {
        if (fadeImage is null)
            return;
        fadeImage.Object.SetActive(false);
        fadeImage.Object.Parent?.SetActive(false);
    }

    public void DisableControls()
    {
        foreach (var screen in screensToDisable)
            screen.SetActive(false);
    }

    public void EnableControls()
    {
        foreach (var screen in screensToDisable)
            screen.SetActive(true);
    }

    private void ShowFade()
    {
        if (fadeImage is null)
            return;
        fadeImage.Object.Parent?.SetActive(true);
        fadeImage.Object.SetActive(true);
    }

    private void Fade(float from, float to)
    {
        if (fadeImage is null)
            return;
        if (fadeImage.GetComponent<ScreenFade>() is { } tween)
        {
            fadeImage.Color = fadeImage.Color.WithAlpha(from);
            tween.FadeTo(to, FadeTweenSeconds);
        }
        else
        {
            fadeImage.Color = fadeImage.Color.WithAlpha(to);
        }
    }
}
