using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The mission's advertising pieces: the weather switcher whose four skies each cost a rewarded video, the big
/// banner while the game is paused, and in the endless roam the ad break every forty seconds of play.
/// </summary>
public static class MissionAds
{
    public const int MorningVideoReward = 5;

    private static readonly (string Label, Colour Colour)[] _skies =
    [
        ("MORNING", new Colour(0.45f, 0.7f, 0.95f)),
        ("EVENING", new Colour(0.95f, 0.55f, 0.3f)),
        ("NIGHT", new Colour(0.2f, 0.25f, 0.5f)),
        ("RAIN", new Colour(0.5f, 0.55f, 0.6f)),
    ];

    public static void Build(Scene scene, GameManager mission, UIManager hud)
    {
        if (mission.GeneralCanvas is { } playing)
        {
            SkySwitcher(playing);
            if (GameManager.Rules.PeriodicAdBreak)
                AdBreak(scene, playing);
        }
        hud.pauseScreen?.CreateChild("BigBannerHolder").AddComponent<BigBanner>();
    }

    /// <summary>A WEATHER button under the minimap; its panel of the four rewarded skies opens beside the minimap.</summary>
    private static void SkySwitcher(SceneObject canvas)
    {
        var size = new Vector2(4 * 132f + 20f, 150f);
        var panel = UiBuilder.Image(canvas, "SkySwitcher", 0, 0, size.X, size.Y, Card).Object;
        Anchor(panel, new Vector2(1f, 0f), new Vector2(-240f, 110f), size);
        panel.SetActive(false);
        UiBuilder.Text(panel, "Title", "CHANGE THE WEATHER — WATCH A VIDEO", 12f, 6f, size.X - 60f, 34f, 18f).Color = Gold;
        UiBuilder.Button(panel, "CloseButton", "X", size.X - 44f, 6f, 34f, 34f, () => panel.SetActive(false));
        for (var i = 0; i < _skies.Length; i++)
        {
            var (label, colour) = _skies[i];
            var button = UiBuilder.Button(panel, label + "Button", "▶ " + label, 10f + (i * 132f), 50f, 122f, 88f);
            button.GetComponent<Image>()!.Color = colour;
            button.Object.Find("Text")!.GetComponent<Text>()!.FontSize = 17f;
            var payout = button.Object.AddComponent<RewardedVideoPayout>(p => p.Index = MorningVideoReward + i);
            button.OnClick = () =>
            {
                panel.SetActive(false);
                payout.ShowRewardedVideo();
            };
        }
        var opener = UiBuilder.Button(canvas, "WeatherButton", "WEATHER", 0, 0, 200f, 44f, () => panel.SetActive(!panel.ActiveSelf));
        // Below the match clock of last robot standing, which takes the place under the minimap.
        Anchor(opener.Object, new Vector2(1f, 0f), new Vector2(-20f, 362f), new Vector2(200f, 44f));
    }

    /// <summary>The ad break's panel over the HUD: watch the interstitial, or carry on without it.</summary>
    private static void AdBreak(Scene scene, SceneObject playing)
    {
        var canvas = UiBuilder.Canvas(scene, "AdBreakCanvas", sortOrder: 40);
        var timer = playing.CreateChild("AdBreakTimer").AddComponent<AdBreak>(b => b.InvokeHere = true);
        void Watch()
        {
            timer.ShowInterstitial();
            timer.ClosePanel();
        }
        var panel = Dialog(canvas, "AdBreakPanel", "AD BREAK", ("Watch ad", Watch), ("Continue", timer.ClosePanel));
        var card = panel.Find("Card")!;
        UiBuilder.Text(card, "Message", "A short break. Watch an ad to support the game, or carry on.", 30f, 110f, 500f, 80f, 22f, TextAlignment.MiddleCenter);
        timer.AdPanel = panel;
    }
}
