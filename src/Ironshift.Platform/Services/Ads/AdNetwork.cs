using System.Globalization;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Services.Ads;

/// <summary>
/// The in-process advertising network. It fills requests with the game's own house advertisements after
/// a load delay, keeps what is on screen, and delivers every event on the game thread at the end of a
/// frame, never inside the call that caused it. It serves the survivors' scene, so it outlives scene changes.
/// </summary>
public sealed class AdNetwork : ISceneSystem
{
    /// <summary>Unit identifiers that always fill with a labelled test advertisement.</summary>
    public static IReadOnlyDictionary<AdFormat, string> TestUnitIds { get; } = new Dictionary<AdFormat, string>
    {
        [AdFormat.Banner] = "house-test/banner",
        [AdFormat.Interstitial] = "house-test/interstitial",
        [AdFormat.Rewarded] = "house-test/rewarded",
        [AdFormat.RewardedInterstitial] = "house-test/rewarded-interstitial",
        [AdFormat.AppOpen] = "house-test/app-open",
    };

    private readonly List<(double DueAt, Action Work)> _timed = [];
    private readonly List<Action> _events = [];
    private readonly List<BannerAd> _banners = [];
    private Scene? _scene;
    private int _responses;
    private double? _lastCappedImpression;

    public AdNetworkSettings Settings { get; set; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen advertisement on screen now, if any.</summary>
    public FullScreenAd? Showing { get; internal set; }

    public IEnumerable<BannerAd> VisibleBanners => _banners.Where(static b => b.IsVisible);

    /// <summary>Every banner made, shown or not, in the order they were made; read by index each frame, it allocates nothing.</summary>
    public IReadOnlyList<BannerAd> Banners => _banners;

    private GameHost Host => (_scene ?? throw new InvalidOperationException("The ad network serves no scene yet.")).Host;

    /// <summary>The network of a host, made on first use.</summary>
    public static AdNetwork For(GameHost host) => host.Scenes.Persistent.GetSystem<AdNetwork>();

    public void Attach(Scene scene) => _scene = scene;

    public void Initialize(Action onComplete)
    {
        After(Settings.InitializeSeconds, () =>
        {
            IsInitialized = true;
            onComplete();
        });
    }

    public BannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        var banner = new BannerAd(this, unitId, size, position);
        _banners.Add(banner);
        return banner;
    }

    /// <summary>Loads a full-screen advertisement; the completion gets the advertisement or an error.</summary>
    public void Load(AdFormat format, string unitId, AdRequest request, Action<FullScreenAd?, AdError?> completion)
    {
        if (format == AdFormat.Banner)
            throw new ArgumentException("Banners load through their own view.", nameof(format));
        Fill(unitId, (response, error) =>
        {
            // A capped network answers as it does when it has nothing to show.
            if (response is not null && IsCapped(format))
                (response, error) = (null, NoFill);
            completion(response is null ? null : new FullScreenAd(this, format, unitId, response), error);
        });
    }

    /// <summary>
    /// True while the frequency cap holds a full-screen format back: early in a start, or too soon after the last one.
    /// The rewarded formats are what the player asks for, so they are never capped and do not count.
    /// </summary>
    public bool IsCapped(AdFormat format)
    {
        if (!CountsTowardsCap(format))
            return false;
        var now = Host.Clock.RealTime;
        if (now < Settings.FullScreenGraceSeconds)
            return true;
        return Settings.FullScreenCapSeconds > 0f && _lastCappedImpression is { } last && now - last < Settings.FullScreenCapSeconds;
    }

    internal static AdError NoFill => new(AdError.NoFillCode, "No fill.");

    internal void CountImpression(AdFormat format)
    {
        if (CountsTowardsCap(format))
            _lastCappedImpression = Host.Clock.RealTime;
    }

    private static bool CountsTowardsCap(AdFormat format) => format is AdFormat.Interstitial or AdFormat.AppOpen;

    internal void Fill(string unitId, Action<AdResponse?, AdError?> completion)
    {
        var wait = Host.Random.Range(Settings.MinimumLoadSeconds, Math.Max(Settings.MinimumLoadSeconds, Settings.MaximumLoadSeconds));
        After(wait, () =>
        {
            if (!IsInitialized)
            {
                completion(null, new AdError(0, "The ad network is not initialised."));
                return;
            }
            var isTest = TestUnitIds.Values.Contains(unitId);
            if (string.IsNullOrWhiteSpace(unitId))
                completion(null, new AdError(1, "Invalid ad unit identifier."));
            else if (!isTest && Host.Random.Value < Settings.FailureRate)
                completion(null, NoFill);
            else
                completion(NewResponse(isTest), null);
        });
    }

    internal void Forget(BannerAd banner) => _banners.Remove(banner);

    // House advertisements are the game's own: showing one earns nothing.
    internal static AdValue Earnings() => new(0, "USD");

    internal double RealTime => Host.Clock.RealTime;

    /// <summary>Queues an event for delivery at the end of this frame.</summary>
    internal void Post(Action raise) => _events.Add(raise);

    internal void After(float seconds, Action work) => _timed.Add((Host.Clock.RealTime + seconds, work));

    public void LateFrame()
    {
        var now = Host.Clock.RealTime;
        if (AnyDue(now))
        {
            var due = _timed.Where(t => t.DueAt <= now).ToArray();
            _timed.RemoveAll(t => t.DueAt <= now);
            foreach (var (_, work) in due)
                work();
        }
        Showing?.Tick(now);
        if (_events.Count == 0)
            return;
        var events = _events.ToArray();
        _events.Clear();
        foreach (var raise in events)
        {
            try
            {
                raise();
            }
            catch (Exception error)
            {
                Log.Error($"An advertising event handler failed: {error}");
            }
        }
    }

    private bool AnyDue(double now)
    {
        foreach (var (dueAt, _) in _timed)
        {
            if (dueAt <= now)
                return true;
        }
        return false;
    }

    private AdResponse NewResponse(bool isTest) =>
        new((++_responses).ToString("D6", CultureInfo.InvariantCulture), Host.Random.Range(0, 1000), isTest);

    public void Dispose()
    {
        _timed.Clear();
        _events.Clear();
        _banners.Clear();
    }
}
