/*
 * Requests advertisements from the network and tracks whether the current one has been seen. Load
 * gives the network a completion that stores the response and posts the outcome. An impression is
 * recorded once per response, as soon as the banner is both loaded and visible, whichever comes
 * last. Handlers run from the network's event queue at the end of a frame, not inside the call
 * that caused them.
 */
namespace Ironshift.Platform.Services.Ads;

/// <summary>A banner view: loaded with a request, then shown or hidden until destroyed.</summary>
public sealed class BannerAd
{
    private readonly AdNetwork _network;
    private bool _impressionRecorded;

    internal BannerAd(AdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public AdResponse? Response { get; private set; }

    public bool IsLoaded => Response is not null;

    /// <summary>
    /// Starts true, so a filled load counts its impression without a call to Show; Hide first to
    /// preload unseen.
    /// </summary>
    public bool IsVisible { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    public event Action<AdResponse>? Loaded;

    public event Action<AdError>? LoadFailed;

    public event Action<AdValue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? Opened;

    public event Action? Closed;

    public void Load(AdRequest request)
    {
        _network.Fill(UnitId, (response, error) =>
        {
            // The fill arrives after a delay, and the banner may have been destroyed meanwhile;
            // its result is then dropped without an event.
            if (IsDestroyed)
                return;
            // A failed load stores null, so it also clears an earlier advertisement and IsLoaded
            // turns false.
            Response = response;
            _impressionRecorded = false;
            _network.Post(response is null ? () => LoadFailed?.Invoke(error!) : () => Loaded?.Invoke(response));
            // Runs after the outcome is posted, so Loaded handlers run before Paid and
            // ImpressionRecorded.
            RecordImpressionIfSeen();
        });
    }

    public void Show()
    {
        if (IsDestroyed)
            return;
        IsVisible = true;
        RecordImpressionIfSeen();
    }

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
        _network.Forget(this);
    }

    /// <summary>The player clicked the banner: the house advertisement opens over the game and closes again.</summary>
    public void Click()
    {
        if (!IsVisible || !IsLoaded)
            return;
        _network.Post(() =>
        {
            Clicked?.Invoke();
            Opened?.Invoke();
            Closed?.Invoke();
        });
    }

    private void RecordImpressionIfSeen()
    {
        if (_impressionRecorded || !IsVisible || !IsLoaded)
            return;
        _impressionRecorded = true;
        var value = AdNetwork.Earnings();
        _network.Post(() =>
        {
            Paid?.Invoke(value);
            ImpressionRecorded?.Invoke();
        });
    }
}
