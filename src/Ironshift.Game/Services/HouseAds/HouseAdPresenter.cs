/*
 * Draws the ad network's current state by polling it every frame instead of listening for events.
 * OnCreate builds a fixed set of banner slots and one hidden full-screen card, and OnUpdate
 * refills them from Network.Banners and Network.Showing. The objects are reused for each ad, so
 * clicks are routed through the field that holds the current one. Wording comes from
 * HouseAdCreative, chosen by the creative number in the ad's response.
 */
using System.Globalization;
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Services.Ads;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Services.HouseAds;

/// <summary>
/// Draws what the house ad network has on screen: the visible banners at their places and the full-screen
/// advertisement with its close button and, for rewarded ones, the countdown to the reward. The advertising layer holds the game while a rewarded one is up.
/// </summary>
public sealed class HouseAdPresenter : Behaviour
{
    private const int SortOrder = 1000;
    private static readonly Colour _card = new(0.07f, 0.09f, 0.14f, 0.97f);
    private static readonly Colour _veil = new(0f, 0f, 0f, 0.78f);

    private readonly List<HouseBanner> _banners = [];
    private SceneObject? _fullScreen;
    private Text? _headline;
    private Text? _line;
    private Text? _countdown;
    private Image? _accent;
    private Button? _action;
    /// <summary>
    /// The ad whose texts are on the card. The card's buttons read this field when clicked, so
    /// handlers attached once serve each later ad.
    /// </summary>
    private FullScreenAd? _shown;

    private AdNetwork Network => AdNetwork.For(Host);

    protected override void OnCreate()
    {
        var canvas = Object.CreateChild("HouseAdsCanvas");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        for (var i = 0; i < 3; i++)
            _banners.Add(HouseBanner.Build(canvas, i, _card));
        BuildFullScreen(canvas);
    }

    protected override void OnUpdate()
    {
        ShowBanners();
        ShowFullScreen(Network.Showing);
    }

    private void ShowBanners()
    {
        // By index over every banner: an enumerator here would be garbage every frame.
        var banners = Network.Banners;
        // Carries on from slot to slot, so no banner is given to two slots. With a hidden banner
        // followed by visible, loaded A and B, the first slot skips to A, the second takes B and
        // the third gets null and hides. A fourth visible banner would find no slot.
        var next = 0;
        foreach (var slot in _banners)
        {
            while (next < banners.Count && banners[next] is not { IsVisible: true, IsLoaded: true })
                next++;
            slot.Show(next < banners.Count ? banners[next++] : null);
        }
    }

    private void ShowFullScreen(FullScreenAd? ad)
    {
        _fullScreen!.SetActive(ad is not null);
        if (ad is null)
        {
            // Forgetting the ad makes its texts be written afresh if the same object is shown
            // again, and leaves the card's buttons with nothing to act on.
            _shown = null;
            return;
        }
        // The creative's texts change only with the ad, so they are written once per showing,
        // while the countdown below is renewed every frame.
        if (ad != _shown)
        {
            _shown = ad;
            var creative = HouseAdCreative.For(ad.Response.Creative);
            _headline!.Content = creative.Headline;
            _line!.Content = creative.Line;
            _accent!.Color = creative.Accent;
            _action!.Object.GetComponentOnOrBelow<Text>()!.Content = creative.CallToAction;
        }
        _countdown!.Content = CountdownText(ad);
        if (Input.WasPressed(Key.Escape))
            ad.Close();
    }

    private static string CountdownText(FullScreenAd ad)
    {
        if (!ad.IsRewarded)
            return ad.Response.IsTest ? "Test ad" : "Ad";
        // Rounded up so that the text does not reach zero before the reward is due: 4.2 seconds
        // left reads "Reward in 5 s", 0.1 reads "Reward in 1 s", and exactly 0 reads "Reward
        // earned".
        var left = ad.SecondsUntilReward;
        return left > 0f
            ? string.Create(CultureInfo.InvariantCulture, $"Reward in {MathF.Ceiling(left):0} s")
            : "Reward earned";
    }

    private void BuildFullScreen(SceneObject canvas)
    {
        // Created inactive; ShowFullScreen turns it on when the network reports an ad.
        _fullScreen = canvas.CreateChild("FullScreenAd", active: false);
        _fullScreen.AddComponent<RectTransform>().Stretch();
        _fullScreen.AddComponent<Image>(i => i.Color = _veil);
        var card = UiBuilder.Panel(_fullScreen, "Card", 0, 0, 760, 430);
        card.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 430));
        card.AddComponent<Image>(i => i.Color = _card);
        _accent = UiBuilder.Image(card, "Accent", 0, 0, 760, 12, Colour.White);
        _headline = UiBuilder.Text(card, "Headline", "", 40, 70, 680, 70, 44, TextAlignment.MiddleCenter);
        _line = UiBuilder.Text(card, "Line", "", 60, 150, 640, 90, 24, TextAlignment.MiddleCenter);
        _countdown = UiBuilder.Text(card, "Countdown", "", 24, 24, 300, 32, 18);
        _action = UiBuilder.Button(card, "CallToAction", "", 230, 270, 300, 64, () => _shown?.Click());
        // Ends at 600 + 136 = 736 on a card 760 wide, leaving the same 24 margin as the countdown
        // has on the left. Keep these numbers in step with the card's width.
        UiBuilder.Button(card, "Close", "Close", 600, 24, 136, 44, () => _shown?.Close());
        UiBuilder.Text(card, "Label", "Advertisement", 0, 380, 760, 30, 16, TextAlignment.MiddleCenter);
    }
}
