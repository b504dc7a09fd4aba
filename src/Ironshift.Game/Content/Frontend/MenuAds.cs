using Ironshift.Game.Frontend;
using Ironshift.Game.Presentation.Changers;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>
/// The menu's advertising pieces: the rewarded video that pays 1,000 coins, the featured panel of our other games
/// (one picture at a time, the game frozen and silent behind it) and the link to another game of ours.
/// </summary>
public static class MenuAds
{
    public const int CoinsVideoReward = 1;

    private static readonly ButtonStyle _video = new("#9459E8", "#5E27B0", "#C9A6FF");

    private static readonly (string Title, string Tagline, ButtonStyle Style)[] _games =
    [
        ("AIR ROBOT", "Fly a transforming jet over the sea", new("#3AA0E8", "#1B4F8E", "#9AD4FF")),
        ("STREET RACER", "Neon nights, no brakes", new("#E8476A", "#7E1634", "#FFA3B8")),
        ("TANK SIEGE", "Hold the bridge against the armour", new("#7FA046", "#3C5520", "#C8E59A")),
    ];

    public static void Build(SceneObject canvas, SceneObject frame, MenuInput input, LinkSettings links)
    {
        var coins = Widgets.Button(frame, "FreeCoinsButton", "▶ FREE 1,000 COINS", 30f, 604f, 330f, 60f, _video, fontSize: 22f);
        var payout = coins.Object.AddComponent<RewardedVideoPayout>(p => p.Index = CoinsVideoReward);
        coins.OnClick = payout.ShowRewardedVideo;

        var featured = Featured(canvas, links);
        input.AddDialog(featured.Object, featured.Close);
        var button = Widgets.Button(frame, "FeaturedButton", "   FEATURED", 1020f, 528f, 230f, 60f, Theme.Secondary, featured.ShowAd, 24f);
        Thumbnail(button.Object);

        var other = Widgets.Button(frame, "OtherGameButton", "PLAY AIR ROBOT", 1020f, 604f, 230f, 60f, Theme.Primary, fontSize: 20f);
        other.Object.AddComponent<CustomCrossPromotion>(c => c.link_ = links.OtherGame);
    }

    // A small card on the button that flips through the featured games' colours.
    private static void Thumbnail(SceneObject button)
    {
        var thumb = UiBuilder.Image(button, "Thumbnail", 12f, 12f, 36f, 36f, Colour.White);
        thumb.RaycastTarget = false;
        var pictures = _games.Select(g => Pictures.Rounded(g.Style, 36f, 36f, 8f)).ToList();
        thumb.Picture = pictures[0];
        button.AddComponent<ImageSwap>(s => (s.sprites, s.image) = (pictures, thumb));
    }

    /// <summary>The full-screen panel: one card per game, each with its link, and a close button.</summary>
    private static CustomAds Featured(SceneObject canvas, LinkSettings links)
    {
        var (dim, window) = Widgets.Modal(canvas, "FeaturedPanel", "MORE FROM US", 640f, 420f);
        var promotions = dim.AddComponent<CustomAds>(c => (c.canvas, c.links) = (dim, [.. links.Promotions]));
        for (var i = 0; i < _games.Length; i++)
        {
            var (title, tagline, style) = _games[i];
            var card = Widgets.Panel(window, "Promo" + i, 40f, 90f, 560f, 290f, style).Object;
            card.SetActive(false);
            Widgets.Title(card, "Title", title, 0f, 30f, 560f, 80f, 56f, Theme.Text);
            Widgets.Label(card, "Tagline", tagline, 0f, 120f, 560f, 40f, 24f, TextAlignment.MiddleCenter);
            var no = i;
            Widgets.Button(card, "GetButton", "GET IT", 180f, 200f, 200f, 64f, Theme.Success, () => promotions.LoadLink(no));
            promotions.ads.Add(card);
        }
        Widgets.CloseButton(window, 640f, promotions.Close);
        return promotions;
    }
}
