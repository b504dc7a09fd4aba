/*
 * Hands the start-up wait to LoadingBar.Run as a sequence, giving it the menu scene, the bar and
 * text to fill, a callback that keeps the load operation, and AtFull.
 */
using Ironshift.Game.Presentation;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>The start-up loading screen: counts to 100 %, then loads the menu.</summary>
public sealed class InitialLoading : Behaviour
{
    public const string NextScene = "Menu";

    public Image? loadingImage;
    public Text? percentageTxt;
    public SceneLoadOperation? asyncLevelLoad;

    protected override void OnStart() =>
        StartSequence(LoadingBar.Run(Scenes, NextScene, loadingImage, percentageTxt, LoadingBar.Menu, load => asyncLevelLoad = load, AtFull));

    private void AtFull()
    {
        // The banner is shown only if WhenAdsAllowed yields a manager.
        AdsManager.WhenAdsAllowed(Store)?.ShowBanner();
    }
}
