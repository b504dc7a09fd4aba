namespace Ironshift.Platform.Services.Ads;

/// <summary>
/// A loaded interstitial, rewarded, rewarded-interstitial or app-open advertisement. It can be shown once;
/// it covers the screen until the player closes it. Rewarded formats grant their reward after a countdown.
/// </summary>
public sealed class FullScreenAd
{
    private readonly AdNetwork _network;
    private Action<AdReward>? _onReward;
    private double _rewardAt;
    private bool _rewardGranted;

    internal FullScreenAd(AdNetwork network, AdFormat format, string unitId, AdResponse response)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
        Response = response;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public AdResponse Response { get; }

    public bool IsShowing { get; private set; }

    public bool WasShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsRewarded => Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    /// <summary>Real seconds left before the reward is granted; 0 once granted or for formats without one.</summary>
    public float SecondsUntilReward => IsRewarded && IsShowing && !_rewardGranted
        ? (float)Math.Max(0, _rewardAt - _network.RealTime)
        : 0f;

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? Opened;

    public event Action? Closed;

    public event Action<AdError>? FailedToOpen;

    public bool CanShow() => !IsDestroyed && !WasShown && _network.Showing is null && !_network.IsCapped(Format);

    /// <summary>Shows the advertisement; rewarded formats call <paramref name="onReward"/> when the countdown ends.</summary>
    public void Show(Action<AdReward>? onReward = null)
    {
        if (!CanShow())
        {
            var reason = IsDestroyed ? "The ad was destroyed." : WasShown ? "The ad was already shown." : _network.Showing is not null ? "Another ad is showing." : "The frequency cap holds it back.";
            _network.Post(() => FailedToOpen?.Invoke(new AdError(4, reason)));
            return;
        }
        WasShown = true;
        IsShowing = true;
        _onReward = onReward;
        _rewardAt = _network.RealTime + _network.Settings.RewardCountdownSeconds;
        _network.Showing = this;
        _network.CountImpression(Format);
        var value = AdNetwork.Earnings();
        _network.Post(() =>
        {
            Opened?.Invoke();
            Paid?.Invoke(value);
            ImpressionRecorded?.Invoke();
        });
    }

    /// <summary>The player closed the advertisement (or the network did, on destroy).</summary>
    public void Close()
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        if (_network.Showing == this)
            _network.Showing = null;
        _network.Post(() => Closed?.Invoke());
    }

    /// <summary>The player clicked the advertisement's call to action.</summary>
    public void Click()
    {
        if (IsShowing)
            _network.Post(() => Clicked?.Invoke());
    }

    public void Destroy()
    {
        Close();
        IsDestroyed = true;
    }

    internal void Tick(double now)
    {
        if (!IsRewarded || !IsShowing || _rewardGranted || now < _rewardAt)
            return;
        _rewardGranted = true;
        var reward = new AdReward("coins", 1);
        _network.Post(() => _onReward?.Invoke(reward));
    }
}
