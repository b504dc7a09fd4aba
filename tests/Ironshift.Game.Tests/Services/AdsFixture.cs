/*
 * Builds the common ground for the advertising tests: a headless host, an AdsManager with a
 * recognisable id for each ad unit, and the host's ad network. Tests let loads finish with
 * LetEverythingLoad, act through Manager, then read Network or the log. Disposing the fixture
 * disposes the host.
 */
using Ironshift.Game.Services;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Services.Ads;

namespace Ironshift.Game.Tests.Services;

/// <summary>A host with the advertising layer on a network whose loads take exactly half a second.</summary>
public sealed class AdsFixture : IDisposable
{
    public AdsFixture(float failureRate = 0f)
    {
        // Set before the manager exists, so its first loads already follow these timings. A
        // failureRate of 1 makes loads fail.
        Network.Settings = new AdNetworkSettings { MinimumLoadSeconds = 0.5f, MaximumLoadSeconds = 0.5f, FailureRate = failureRate };
        Manager = Host.Scene.CreateObject("AdsManager").AddComponent<AdsManager>(ads =>
        {
            ads.Banner_ID = "banner";
            ads.Banner_ID2 = "banner2";
            ads.Big_Banner_ID3 = "big";
            ads.Interstitial_ID = "interstitial";
            ads.Rewarded_ID = "rewarded";
            ads.RewardedInterstitial_ID = "rewarded-interstitial";
            ads.AppOpen_ID = "app-open";
            ads.RequestKeyword = "robots";
        });
    }

    public HeadlessHost Host { get; } = HeadlessHost.ForTest();

    public AdsManager Manager { get; }

    public AdNetwork Network => AdNetwork.For(Host);

    /// <summary>Runs until the start-up loads have had time to finish.</summary>
    public void LetEverythingLoad() => Host.Advance(3f);

    /// <summary>
    /// Matches line endings because log lines can carry a prefix; text followed by a variable error
    /// needs a Contains search instead.
    /// </summary>
    public int LogCount(string text) => Host.Log.Lines().Count(l => l.EndsWith(text, StringComparison.Ordinal));

    public RewardedVideoPayout NewRewardButton(int index) =>
        Host.Scene.CreateObject($"reward{index}").AddComponent<RewardedVideoPayout>(p => p.Index = index);

    public void Dispose() => Host.Dispose();
}
