/*
 * Supplies the log wording for a full-screen ad format, so that code handling several formats can
 * share one path and vary only the text. Four immutable instances are built once, and Of picks one
 * by format. Destroying and Closed may be null, which means the format has no text for that event,
 * so a reader must check them before logging.
 */
using Ironshift.Platform.Services.Ads;

namespace Ironshift.Game.Services;

/// <summary>The advertising layer's fixed log texts for one full-screen format.</summary>
internal sealed record FullScreenTexts(
    string? Destroying,
    string Loading,
    string Loaded,
    string LoadFailed,
    string Empty,
    string Paid,
    string Impression,
    string Clicked,
    string Opened,
    string? Closed,
    string FailedToOpen)
{
    /// <summary>
    /// The arguments are positional and all strings, so two swapped texts would still compile; keep
    /// them in the order of the record's parameters. Texts ending in " : " are prefixes for a
    /// detail, and the Paid text takes two values: 5 and X give "Interstitial ad paid 5 X." The
    /// nulls are Destroying and Closed; AdsManager writes its own line when it destroys an
    /// interstitial.
    /// </summary>
    private static readonly FullScreenTexts _interstitial = new(
        null,
        "Loading interstitial ad.",
        "Interstitial ad loaded with response : ",
        "Interstitial ad failed to load an ad with error : ",
        "Unexpected error: Interstitial load event fired with null ad and null error.",
        "Interstitial ad paid {0} {1}.",
        "Interstitial ad recorded an impression.",
        "Interstitial ad was clicked.",
        "Interstitial ad full screen content opened.",
        null,
        "Interstitial ad failed to open full screen content with error : ");

    private static readonly FullScreenTexts _rewarded = new(
        "Destroying rewarded ad.",
        "Loading rewarded ad.",
        "Rewarded ad loaded with response : ",
        "Rewarded ad failed to load an ad with error : ",
        "Unexpected error: Rewarded load event fired with null ad and null error.",
        "Rewarded ad paid {0} {1}.",
        "Rewarded ad recorded an impression.",
        "Rewarded ad was clicked.",
        "Rewarded ad full screen content opened.",
        "Rewarded ad full screen content closed.",
        "Rewarded ad failed to open full screen content with error : ");

    /// <summary>
    /// Only Destroying is null here; unlike the interstitial set, this one has a Closed text.
    /// </summary>
    private static readonly FullScreenTexts _rewardedInterstitial = new(
        null,
        "Loading the rewarded interstitial ad.",
        "Rewarded interstitial ad loaded with response : ",
        "rewarded interstitial ad failed to load an ad with error : ",
        "rewarded interstitial ad failed to load an ad with error : ",
        "Rewarded interstitial ad paid {0} {1}.",
        "Rewarded interstitial ad recorded an impression.",
        "Rewarded interstitial ad was clicked.",
        "Rewarded interstitial ad full screen content opened.",
        "Rewarded interstitial ad full screen content closed.",
        "Rewarded interstitial ad failed to open full screen content with error : ");

    private static readonly FullScreenTexts _appOpen = new(
        "Destroying app open ad.",
        "Loading app open ad.",
        "App open ad loaded with response : ",
        "App open ad failed to load an ad with error : ",
        "Unexpected error: App open ad load event fired with  null ad and null error.",
        "App open ad paid {0} {1}.",
        "App open ad recorded an impression.",
        "App open ad was clicked.",
        "App open ad full screen content opened.",
        "App open ad full screen content closed.",
        "App open ad failed to open full screen content with error : ");

    /// <summary>
    /// A format without its own case gets the interstitial texts rather than an exception, so
    /// AdFormat.Banner would too. A new full-screen format needs a case here to be logged under its
    /// own name.
    /// </summary>
    public static FullScreenTexts Of(AdFormat format) => format switch
    {
        AdFormat.Rewarded => _rewarded,
        AdFormat.RewardedInterstitial => _rewardedInterstitial,
        AdFormat.AppOpen => _appOpen,
        _ => _interstitial,
    };
}
