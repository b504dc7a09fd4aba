/*
 * Prepares the stored state a player starts with and leads on to the character selection scene.
 * OnCreate settles which instance is published and writes the unlock flags; OnStart restores the
 * time scale, records the visit and runs the gem grant, which a stored flag limits to one time.
 * PlayButton shows the overlay and calls Loading, which runs the LoadingBar routine and keeps its
 * load operation in asyncLevelLoad.
 */
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services;
using Ironshift.Platform.Services.Analytics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>The main menu: opens modes 4 and 6, makes the one-time gem grant, and leads to robot selection.</summary>
public sealed class MainMenu : Behaviour
{
    public const string PlayScene = "Character Selection";
    public const int GemGrant = 25;

    private static readonly HostStatic<MainMenu> _instance = new();

    public static MainMenu? instance { get => _instance.Value; set => _instance.Value = value; }

    public SceneObject? LoadingDailog;
    public Image? loadingSlider;
    public Text? percentageTxt;
    public SceneLoadOperation? asyncLevelLoad;
    public AudioSource? myAudio;
    public AudioClip? clickSound;
    public AudioClip? playSound;
    public SceneObject? watchAdRewardPanel;
    public string rateUsLink = "";
    public string moreGamesLink = "";

    private static bool IsPhone(PlatformKind kind) => kind is PlatformKind.Android or PlatformKind.IPhone;

    /// <summary>
    /// The first menu stays the published instance and a later one removes its own object. The
    /// removal does not end the method, so the flags below are written in either case.
    /// </summary>
    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
            Object.Remove();
        else
            instance = this;
        Store.SetInt(StoreKeys.M6Unlocked, 1);
        Store.SetInt(StoreKeys.M4Unlocked, 1);
    }

    protected override void OnStart()
    {
        // The loading bar counts in game time, so a time scale left at 0 by a paused scene would
        // stall it.
        Time.TimeScale = 1f;
        AnalyticsRecorder.For(Host).NewProgressionEvent(ProgressionStatus.Start, "MainMenu");
        var device = Device.Of(Host);
        if (IsPhone(device.Platform))
            AdsManager.WhenAdsAllowed(Store)?.ShowBanner();
        UpdateDiamondsEconomy();
        device.SleepTimeout = ScreenSleep.NeverSleep;
        AdsManager.WhenAdsAllowed(Store)?.ShowBanner();
    }

    /// <summary>
    /// DiamondsUpdate is 0 until the grant has been made. Setting it to 1 afterwards keeps later
    /// visits from setting the gems to 25 again.
    /// </summary>
    public void UpdateDiamondsEconomy()
    {
        if (Store.GetInt(StoreKeys.DiamondsUpdate) != 0)
            return;
        Wallet.SetGems(Store, GemGrant);
        Store.SetInt(StoreKeys.DiamondsUpdate, 1);
    }

    public void PlayButton()
    {
        myAudio?.PlayOneShot(playSound);
        LoadingDailog?.SetActive(true);
        if (IsPhone(Device.Of(Host).Platform))
            AdsManager.WhenAdsAllowed(Store)?.ShowInterstitial();
        Loading(PlayScene);
    }

    public void Loading(string LevelName) =>
        StartSequence(LoadingBar.Run(Scenes, LevelName, loadingSlider, percentageTxt, LoadingBar.Menu, load => asyncLevelLoad = load));

    public void RateUsButton()
    {
        PlaySoundBtn();
        Device.Of(Host).OpenAddress(rateUsLink);
    }

    public void MoreGamesButton()
    {
        PlaySoundBtn();
        Device.Of(Host).OpenAddress(moreGamesLink);
    }

    public void onExitButton() => Device.Of(Host).Quit();

    public void PlaySoundBtn() => myAudio?.PlayOneShot(clickSound);
}
