/*
 * Displays one banner ad in a reusable slot made of a panel, an accent strip and two texts. Build
 * creates the slot hidden, and HouseAdPresenter then calls Show every frame with a banner or null.
 * Show lays the parts out again each time, because successive banners may differ in size, position
 * and creative.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services.Ads;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Services.HouseAds;

/// <summary>One banner's place on screen, filled with whichever visible banner it is given; a click goes to that banner.</summary>
internal sealed class HouseBanner
{
    private readonly SceneObject _root;
    private readonly Image _accent;
    private readonly Text _headline;
    private readonly Text _line;
    private BannerAd? _banner;

    private HouseBanner(SceneObject root, Image accent, Text headline, Text line)
    {
        _root = root;
        _accent = accent;
        _headline = headline;
        _line = line;
    }

    public static HouseBanner Build(SceneObject canvas, int index, Colour background)
    {
        var root = UiBuilder.Panel(canvas, $"Banner{index}", 0, 0, 320, 50);
        root.SetActive(false);
        root.AddComponent<Image>(i => i.Color = background);
        var banner = new HouseBanner(
            root,
            UiBuilder.Image(root, "Accent", 0, 0, 8, 50, Colour.White),
            UiBuilder.Text(root, "Headline", "", 16, 4, 290, 24, 18),
            UiBuilder.Text(root, "Line", "", 16, 26, 290, 20, 12));
        // The handler reads the field at the moment of the click, so it reaches the banner shown
        // then, not one fixed at build time. An empty slot ignores the click.
        root.AddComponent<Button>(b => b.OnClick = () => banner._banner?.Click());
        return banner;
    }

    public void Show(BannerAd? banner)
    {
        _banner = banner;
        _root.SetActive(banner is not null);
        // An empty slot has already been hidden above. A banner without a response has no creative
        // number to draw from, so the layout is left as it was.
        if (banner?.Response is not { } response)
            return;
        var creative = HouseAdCreative.For(response.Creative);
        var size = new Vector2(banner.Size.Width, banner.Size.Height);
        var anchor = Anchor(banner.Position);
        _root.GetComponent<RectTransform>()!.SetAnchored(anchor, Vector2.Zero, size, anchor);
        // Heights over 100 get the roomy layout. A 320 by 50 banner puts an 18-point headline at y
        // 4 and the line at y 26, both 292 wide; a 300 by 250 one uses 26 points, y 24 and y 72,
        // with a width of 272. The 28 taken off the width is 16 on the left and 12 on the right.
        var tall = size.Y > 100;
        Place(_accent.Object, 0, 0, 8, size.Y);
        Place(_headline.Object, 16, tall ? 24 : 4, size.X - 28, tall ? 44 : 24);
        Place(_line.Object, 16, tall ? 72 : 26, size.X - 28, tall ? 80 : 20);
        _headline.FontSize = tall ? 26 : 18;
        _line.FontSize = tall ? 18 : 12;
        _headline.Content = creative.Headline;
        _line.Content = creative.Line;
        _accent.Color = creative.Accent;
    }

    private static void Place(SceneObject target, float x, float y, float width, float height) =>
        target.GetComponent<RectTransform>()!.SetTopLeft(x, y, width, height);

    /// <summary>
    /// Fractions of the canvas with y growing downwards, so 0 is the top edge and 1 the bottom. A
    /// position without a case is centred.
    /// </summary>
    private static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 0f),
        AdPosition.TopRight => new Vector2(1f, 0f),
        AdPosition.Bottom => new Vector2(0.5f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 1f),
        AdPosition.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };
}
