/*
 * Holds the loaded banners and full-screen ads in public fields, which the show, hide and removal
 * methods read. The first manager claims Instance in OnCreate; OnStart then settles the unit ids,
 * initialises the network and starts the loads from its callback. Screens call short wrappers such
 * as ShowBigBanner, which pick a banner slot and pass it on. Showing stops early when ads are
 * removed, and a null field means there is nothing to show, so callers need not wait for a load.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services.Ads;

namespace Ironshift.Game.Services;

/// <summary>
/// The game's one advertising layer: keeps one advertisement of each format loaded, reloads them by fixed
/// rules, and shows or hides them when the screens ask. Lives on an object that survives scene changes.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    private static readonly HostStatic<AdsManager> _instance = new();

    /// <summary>
    /// Filled by the first manager to run OnCreate. Callers test Exists() before using it, as
    /// WhenAdsAllowed does, because a scene may run without a manager.
    /// </summary>
    public static AdsManager? Instance { get => _instance.Value; set => _instance.Value = value; }

    public bool Test_Mode;
    public string Banner_ID = "";
    public string Banner_ID2 = "";
    public string Big_Banner_ID3 = "";
    public string Interstitial_ID = "";
    public string Rewarded_ID = "";
    public string AppOpen_ID = "";
    public string RewardedInterstitial_ID = "";

    /// <summary>The keyword banner and rewarded-interstitial requests carry.</summary>
    public string RequestKeyword = "";

    public BannerAd? bannerView;
    public BannerAd? BigbannerView;
    public BannerAd? bannerView2;
    public FullScreenAd? interstitialAd;
    public FullScreenAd? rewardedAd;
    public FullScreenAd? rewardedInterstitialAd;
    public FullScreenAd? appOpenAd;
    public RewardedVideoPayout? Selected_Rewarder;
    public TimeSpan TIMEOUT = TimeSpan.FromHours(4);
    /// <summary>
    /// Must be on the same clock as WallClock.Now, which ShowAppOpenAd compares it with. Until it
    /// is set it holds the minimum date, so no app open ad passes the check.
    /// </summary>
    public DateTime expireTime;

    /// <summary>Which banner (or which interstitial load) an operation means.</summary>
    public enum Loading_Type_Data
    {
        /// <summary>
        /// The slots map to fields: one is bannerView, two is bannerView2, three is BigbannerView.
        /// The value all names no single banner, so the show and hide methods ignore it.
        /// </summary>
        one = 0,
        two = 1,
        three = 2,
        all = 3,
    }

    /// <summary>
    /// The advertising layer as the screens may ask it: only when it exists and the player has not had the ads
    /// removed ("velmora_rds"); null otherwise, so a caller's request is simply skipped.
    /// </summary>
    public static AdsManager? WhenAdsAllowed(Platform.Storage.ProgressStore store) =>
        Instance.Exists() && store.GetInt(StoreKeys.Velmora_Rds) == 0 ? Instance : null;

    private float? _timeScaleBeforeAd;

    private AdNetwork Network => AdNetwork.For(Host);

    private AdRequest KeywordRequest => AdRequest.WithKeyword(RequestKeyword);

    /// <summary>
    /// Reads a different key from WhenAdsAllowed, so the two checks can disagree. It guards showing
    /// but not hiding, so a banner already on screen can still be taken down once the flag is set.
    /// </summary>
    private bool AdsRemoved => Store.GetInt(StoreKeys.RemoveAds) == 1;

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            // Removes the whole object, not just this component, and returns before Instance is
            // touched, so the first manager keeps its loaded ads.
            Object.Remove();
            return;
        }
        Instance = this;
        Scenes.KeepAcrossScenes(Object);
    }

    protected override void OnStart()
    {
        // A duplicate never became Instance, so it stops here and does not initialise the network
        // or start loads a second time.
        if (Instance != this)
            return;
        // The ids are replaced before Initialize, because its callback starts the loads.
        if (Test_Mode)
        {
            Banner_ID = AdNetwork.TestUnitIds[AdFormat.Banner];
            Big_Banner_ID3 = AdNetwork.TestUnitIds[AdFormat.Banner];
            Interstitial_ID = AdNetwork.TestUnitIds[AdFormat.Interstitial];
            AppOpen_ID = AdNetwork.TestUnitIds[AdFormat.AppOpen];
        }
        Store.SetInt(StoreKeys.FirstLaunch, 0);
        Network.Initialize(() =>
        {
            Load_Banner_Ad(Loading_Type_Data.all);
            Load_Interstitial_Ad(Loading_Type_Data.all);
            Load_Rewarded_Ad(1);
            LoadRewardedInterstitialAd(1);
        });
    }

    protected override void OnRemoved()
    {
        // A duplicate removed by OnCreate also arrives here; only the manager named by Instance
        // goes on to destroy ads.
        if (Instance != this)
            return;
        bannerView?.Destroy();
        BigbannerView?.Destroy();
        if (interstitialAd is not null)
        {
            Log.Info("Destroying interstitial ad.");
            interstitialAd.Destroy();
        }
        rewardedAd?.Destroy();
        appOpenAd?.Destroy();
        rewardedInterstitialAd?.Destroy();
    }

    public void ShowBanner() => Show_Banner_Ad(Loading_Type_Data.one);

    public void HideBanner() => Hide_Banner_Ad(Loading_Type_Data.one);

    public void ShowBigBanner() => Show_Banner_Ad(Loading_Type_Data.three);

    public void HideBigBanner() => Hide_Banner_Ad(Loading_Type_Data.three);

    public void ShowInterstitial() => Show_Interstitial_Ad();

    /// <summary>
    /// Swaps the ordinary banner for the second one, hiding before showing so that the two are not
    /// up together. HideLoadingBanner undoes the swap in the same order. With ads removed, the
    /// hiding still happens and the showing does nothing.
    /// </summary>
    public void ShowLoadingBanner()
    {
        Hide_Banner_Ad(Loading_Type_Data.one);
        Show_Banner_Ad1(Loading_Type_Data.two);
    }

    public void HideLoadingBanner()
    {
        Hide_Banner_Ad1(Loading_Type_Data.two);
        Show_Banner_Ad(Loading_Type_Data.one);
    }

    /// <summary>
    /// Handles slots one and three only; two falls to null and returns, since Show_Banner_Ad1 is
    /// the method that shows it. For example, three with BigbannerView still null shows and logs
    /// nothing.
    /// </summary>
    public void Show_Banner_Ad(Loading_Type_Data type)
    {
        if (AdsRemoved)
            return;
        var banner = type switch
        {
            Loading_Type_Data.one => bannerView,
            Loading_Type_Data.three => BigbannerView,
            _ => null,
        };
        if (banner is null)
            return;
        banner.Show();
        Log.Info("Showing banner view.");
    }

    public void Show_Banner_Ad1(Loading_Type_Data type)
    {
        if (!AdsRemoved && type == Loading_Type_Data.two)
            bannerView2?.Show();
    }

    /// <summary>
    /// Unlike Show_Banner_Ad, this accepts slot two as well, and it does not check AdsRemoved.
    /// </summary>
    public void Hide_Banner_Ad(Loading_Type_Data type)
    {
        var banner = type switch
        {
            Loading_Type_Data.three => BigbannerView,
            Loading_Type_Data.two => bannerView2,
            Loading_Type_Data.one => bannerView,
            _ => null,
        };
        if (banner is null)
            return;
        banner.Hide();
        Log.Info("Hideing banner view.");
    }

    public void Hide_Banner_Ad1(Loading_Type_Data type)
    {
        if (type == Loading_Type_Data.two)
            bannerView2?.Hide();
    }

    public void Show_Interstitial_Ad()
    {
        if (AdsRemoved)
            return;
        // With nothing ready, this call only starts a load and shows nothing; a later call can
        // show the ad once it has loaded. The rewarded methods below return without requesting a
        // load.
        if (interstitialAd is null || !interstitialAd.CanShow())
        {
            Load_Interstitial_Ad(Loading_Type_Data.one);
            return;
        }
        Log.Info("Showing interstitial ad.");
        interstitialAd.Show();
    }

    public void Show_Rewarded_Ad(RewardedVideoPayout? rewardedCaller)
    {
        if (AdsRemoved)
            return;
        // Set before the readiness check, so the previous caller is replaced even when no ad can
        // be shown. The callback passed to Show only logs the reward and does not use this field.
        Selected_Rewarder = rewardedCaller;
        if (rewardedAd is null || !rewardedAd.CanShow())
            return;
        Log.Info("Showing rewarded ad.");
        rewardedAd.Show(reward => Log.Info($"Rewarded ad granted a reward: {reward.Amount} {reward.Type}"));
    }

    public void Show_RewardedInterstitial_Ad(RewardedVideoPayout? rewardedCaller)
    {
        if (AdsRemoved)
            return;
        Selected_Rewarder = rewardedCaller;
        if (rewardedInterstitialAd is null || !rewardedInterstitialAd.CanShow())
            return;
        rewardedInterstitialAd.Show(reward =>
            Log.Info($"Rewarded interstitial ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}."));
    }

    public void ShowAppOpenAd()
    {
        if (AdsRemoved)
            return;
        // The expiry instant itself counts as expired: with expireTime at 14:00, an ad may show at
        // 13:59 but not at 14:00.
        if (appOpenAd is null || !appOpenAd.CanShow() || WallClock.Now >= expireTime)
            return;
        Log.Info("Showing app open ad.");
        appOpenAd.Show();
    }
}
