/*
 * Requests banners and full-screen ads, stores what arrives in the manager's fields and reacts to
 * each ad's events. The public load methods each start a timed sequence; the sequence waits,
 * destroys the ad it replaces, then asks the network for a new one. Full-screen ads come back
 * through a callback that stores them and attaches handlers, and closing one can start the next
 * load, which keeps the cycle going. Rewarded ads also stop the game clock while open, through a
 * saved time scale that the close handler restores and clears. Callbacks can outlive the manager,
 * so those that start a new load first check that it still exists.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.Services.Ads;

namespace Ironshift.Game.Services;

/// <summary>The load sequences of the advertising layer and what each format's events do.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// Serves the types one, three and all; type two is handled only by LoadBanner2, so filling all
    /// three banner slots takes both calls.
    /// </summary>
    public void Load_Banner_Ad(Loading_Type_Data type) => StartSequence(LoadBanners(type));

    public void LoadBanner2(Loading_Type_Data type) => StartSequence(LoadSecondBanner(type));

    public void Load_Interstitial_Ad(Loading_Type_Data type) => StartSequence(LoadInterstitial(type));

    public void Load_Rewarded_Ad(float timer) => StartSequence(LoadFullScreen(timer, AdFormat.Rewarded));

    public void LoadRewardedInterstitialAd(float timer) => StartSequence(LoadFullScreen(timer, AdFormat.RewardedInterstitial));

    public void Load_AppOpen_Ad(float timer) => StartSequence(LoadFullScreen(timer, AdFormat.AppOpen));

    /// <summary>
    /// Both waits run whatever the type: with all, the top banner is requested after 1 second and
    /// the big one after 2; with three alone, the big one still comes after 2.
    /// </summary>
    private IEnumerator<Wait> LoadBanners(Loading_Type_Data type)
    {
        Log.Info("Requesting Banner");
        yield return Wait.Seconds(1f);
        // The reload asks for type one only, so a failure here does not tear down and rebuild the
        // big banner as well.
        if (type is Loading_Type_Data.one or Loading_Type_Data.all)
            bannerView = NewBanner(bannerView, Banner_ID, AdSize.Standard, AdPosition.Top, () => Load_Banner_Ad(Loading_Type_Data.one));
        yield return Wait.Seconds(1f);
        if (type is Loading_Type_Data.three or Loading_Type_Data.all)
            BigbannerView = NewBanner(BigbannerView, Big_Banner_ID3, AdSize.MediumRectangle, AdPosition.BottomLeft, () => Load_Banner_Ad(Loading_Type_Data.three));
    }

    private IEnumerator<Wait> LoadSecondBanner(Loading_Type_Data type)
    {
        yield return Wait.Seconds(1f);
        if (type is Loading_Type_Data.two or Loading_Type_Data.all)
            bannerView2 = NewBanner(bannerView2, Banner_ID2, AdSize.Standard, AdPosition.TopLeft, () => LoadBanner2(Loading_Type_Data.two));
    }

    /// <summary>
    /// Builds the replacement for one banner slot. The caller must store the result in the field it
    /// passed as previous, because that banner is destroyed here and must not be used again.
    /// </summary>
    private BannerAd NewBanner(BannerAd? previous, string unitId, AdSize size, AdPosition position, Action reload)
    {
        previous?.Destroy();
        var banner = Network.CreateBanner(unitId, size, position);
        banner.Loaded += response => Log.Info("Banner view loaded an ad with response : " + response);
        banner.LoadFailed += error =>
        {
            Log.Error("Banner view failed to load an ad with error : " + error);
            // The failure can arrive after the manager is removed, when there is nothing left to
            // run a new sequence. Otherwise the reload waits at least a second before it asks
            // again, which spaces out repeated failures.
            if (this.Exists())
                reload();
        };
        banner.Paid += value => Log.Info($"Banner view paid {value.ValueMicros} {value.CurrencyCode}.");
        banner.ImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        banner.Clicked += () => Log.Info("Banner view was clicked.");
        banner.Opened += () => Log.Info("Banner view full screen content opened.");
        banner.Closed += () => Log.Info("Banner view full screen content closed.");
        // Called after the handlers are attached, so no result of the load can be missed.
        banner.Load(KeywordRequest);
        // Loading and showing are separate steps: the banner stays hidden until it is shown
        // explicitly.
        banner.Hide();
        return banner;
    }

    private IEnumerator<Wait> LoadInterstitial(Loading_Type_Data type)
    {
        Log.Info("Requesting Interstitial");
        yield return Wait.Seconds(0.1f);
        // Types two and three leave before anything is destroyed, so an interstitial already held
        // survives such a call.
        if (type is not (Loading_Type_Data.one or Loading_Type_Data.all))
            yield break;
        interstitialAd?.Destroy();
        // Cleared along with the destroy, so the field is null until the callback delivers and
        // nobody can show a destroyed ad in between.
        interstitialAd = null;
        Log.Info("Loading interstitial ad.");
        Network.Load(AdFormat.Interstitial, Interstitial_ID, AdRequest.Plain, (ad, error) =>
        {
            if (ad is null)
            {
                if (error is null)
                    Log.Error("Unexpected error: Interstitial load event fired with null ad and null error.");
                else
                    LoadFailed("Interstitial ad failed to load an ad with error : ", error);
                return;
            }
            Log.Info("Interstitial ad loaded with response : " + ad.Response);
            interstitialAd = ad;
            AttachHandlers(ad);
        });
    }

    /// <summary>
    /// Shared by the three formats whose public methods take a delay; the interstitial has its own
    /// sequence. Stored, UnitId and Keep turn the format into the matching field and unit.
    /// </summary>
    private IEnumerator<Wait> LoadFullScreen(float timer, AdFormat format)
    {
        yield return Wait.Seconds(timer);
        var texts = FullScreenTexts.Of(format);
        // Looked up after the wait, so an ad that was stored during the delay is the one replaced.
        var existing = Stored(format);
        if (existing is not null)
        {
            if (texts.Destroying is { } destroying)
                Log.Info(destroying);
            existing.Destroy();
            Keep(format, null);
        }
        Log.Info(texts.Loading);
        var request = format == AdFormat.RewardedInterstitial ? KeywordRequest : AdRequest.Plain;
        Network.Load(format, UnitId(format), request, (ad, error) =>
        {
            if (ad is null)
            {
                if (error is null)
                    Log.Error(texts.Empty);
                else
                    LoadFailed(texts.LoadFailed, error);
                // Reached with or without an error object. It acts only for the two rewarded
                // formats; a failed app-open load is not repeated from here.
                RetryAfterFailure(format);
                return;
            }
            Log.Info(texts.Loaded + ad.Response);
            Keep(format, ad);
            // Only app-open ads get an expiry, counted from the moment of arrival rather than of
            // the request.
            if (format == AdFormat.AppOpen)
                expireTime = WallClock.Now + TIMEOUT;
            AttachHandlers(ad);
        });
    }

    // No fill is the network's ordinary answer (a frequency cap gives it too), so it is a warning, not an error.
    private static void LoadFailed(string text, AdError error)
    {
        if (error.IsNoFill)
            Log.Warning(text + error);
        else
            Log.Error(text + error);
    }

    /// <summary>
    /// Runs once for each loaded ad. Texts come from the ad's own format, and the checks on
    /// IsRewarded and Format inside the handlers let one set serve the four formats.
    /// </summary>
    private void AttachHandlers(FullScreenAd ad)
    {
        var texts = FullScreenTexts.Of(ad.Format);
        ad.Paid += value => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, texts.Paid, value.ValueMicros, value.CurrencyCode));
        ad.ImpressionRecorded += () =>
        {
            if (ad.IsRewarded && Selected_Rewarder.Exists())
                Selected_Rewarder.RewardAfterAd();
            Log.Info(texts.Impression);
        };
        ad.Clicked += () => Log.Info(texts.Clicked);
        ad.Opened += () =>
        {
            Log.Info(texts.Opened);
            if (ad.IsRewarded)
                FreezeForAd();
        };
        ad.Closed += () =>
        {
            // A format may have no closing text; OnClosed must run regardless, since it restarts
            // the clock and the loads.
            if (texts.Closed is { } closed)
                Log.Info(closed);
            OnClosed(ad);
        };
        ad.FailedToOpen += error =>
        {
            Log.Error(texts.FailedToOpen + error);
            if (ad.IsRewarded)
                RetryAfterFailure(ad.Format);
        };
    }

    // A rewarded video is watched in the middle of play (for a power, a sky, a robot), so the fight must not go on
    // unseen behind it; the interstitials come where the game is already stopped or changing scene.
    private void FreezeForAd()
    {
        // Keeps the first value if a second freeze comes before the close: with the clock at 1,
        // the first call saves 1 and sets 0, and the second would otherwise save that 0 and leave
        // the game frozen.
        _timeScaleBeforeAd ??= Time.TimeScale;
        Time.TimeScale = 0f;
    }

    private void OnClosed(FullScreenAd ad)
    {
        if (!this.Exists())
            return;
        // Something that set the clock meanwhile (a resume pressed during the ad) wins over the old value.
        if (_timeScaleBeforeAd is { } before && Time.TimeScale == 0f)
            Time.TimeScale = before;
        // Cleared even when the old value was not put back, so that the next ad saves the clock
        // afresh.
        _timeScaleBeforeAd = null;
        switch (ad.Format)
        {
            // Only the ad still held asks for a successor. If a newer one has taken its place,
            // another load would destroy that one unused.
            case AdFormat.Interstitial when interstitialAd == ad:
                Load_Interstitial_Ad(Loading_Type_Data.one);
                break;
            case AdFormat.Rewarded or AdFormat.RewardedInterstitial:
                // Used here after a normal close as well: the load that follows a second later
                // destroys the watched ad and fetches a fresh one.
                RetryAfterFailure(ad.Format);
                break;
            case AdFormat.AppOpen:
                // Runs after the restore above and overrides it, so closing an app-open ad leaves
                // the clock at 1 whatever it was before.
                Time.TimeScale = 1f;
                break;
        }
    }

    private void RetryAfterFailure(AdFormat format)
    {
        if (!this.Exists())
            return;
        if (format == AdFormat.Rewarded)
            Load_Rewarded_Ad(1);
        else if (format == AdFormat.RewardedInterstitial)
            LoadRewardedInterstitialAd(1);
    }

    /// <summary>
    /// Stored and Keep below split the formats the same way, with the interstitial as the fallback.
    /// A new format needs an arm in each of the three, or it would share the interstitial's unit
    /// and field.
    /// </summary>
    private string UnitId(AdFormat format) => format switch
    {
        AdFormat.Rewarded => Rewarded_ID,
        AdFormat.RewardedInterstitial => RewardedInterstitial_ID,
        AdFormat.AppOpen => AppOpen_ID,
        _ => Interstitial_ID,
    };

    private FullScreenAd? Stored(AdFormat format) => format switch
    {
        AdFormat.Rewarded => rewardedAd,
        AdFormat.RewardedInterstitial => rewardedInterstitialAd,
        AdFormat.AppOpen => appOpenAd,
        _ => interstitialAd,
    };

    /// <summary>
    /// Only swaps the reference; passing null empties the slot without destroying the ad, so the
    /// caller destroys it first.
    /// </summary>
    private void Keep(AdFormat format, FullScreenAd? ad)
    {
        switch (format)
        {
            case AdFormat.Rewarded:
                rewardedAd = ad;
                break;
            case AdFormat.RewardedInterstitial:
                rewardedInterstitialAd = ad;
                break;
            case AdFormat.AppOpen:
                appOpenAd = ad;
                break;
            default:
                interstitialAd = ad;
                break;
        }
    }
}
