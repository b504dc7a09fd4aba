/*
 * Lays out the start-up screen by placing the shared loading bar and a tip in the frame, then
 * hands the bar's fill image and percentage text to an InitialLoading component on the canvas,
 * which needs both.
 */
using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The start-up loading screen: logo, tip and the counting bar.</summary>
public static class StartupLoadingScene
{
    public static void Build(Scene scene)
    {
        var (canvas, frame) = Widgets.Screen(scene);
        var (fill, percent) = Widgets.LoadingBarWidgets(frame);
        Widgets.Label(frame, "Tip", "TIP: every control, moving and looking included, can be changed in SETTINGS.", 0f, 600f, Widgets.Width, 30f, 20f,
            Platform.UI.TextAlignment.MiddleCenter, Theme.MutedText);
        canvas.AddComponent<InitialLoading>(l =>
        {
            l.loadingImage = fill;
            l.percentageTxt = percent;
        });
    }
}
