/*
 * Builds the pop-ups of the robot-selection screen and connects their buttons to it in two steps.
 * Build creates the panels before any CharacterSelection exists, because that component needs
 * references to them. The builders therefore queue their button bindings, and Wire runs the queue
 * once the selection is there. Until Wire is called, the buy, cancel and OK buttons have no
 * handler from here.
 */
using System.Numerics;
using Ironshift.Game.Frontend;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The robot-selection screen's panels: buy confirmation, congratulations, not enough coins, and the loading overlay.</summary>
public sealed class CharacterSelectionPanels
{
    /// <summary>The rewarded-video payout that unlocks the shown robot.</summary>
    public const int RobotVideoReward = 2;

    /// <summary>
    /// Bindings waiting for a selection. They only assign OnClick, so a second Wire replaces the
    /// handlers instead of adding to them.
    /// </summary>
    private readonly List<Action<CharacterSelection>> _wiring = [];

    /// <summary>
    /// Private so that instances come from Build, which fills the properties declared with null!
    /// below.
    /// </summary>
    private CharacterSelectionPanels()
    {
    }

    public SceneObject Confirm { get; private set; } = null!;

    public SceneObject Congrats { get; private set; } = null!;

    public SceneObject NotEnough { get; private set; } = null!;

    public SceneObject Loading { get; private set; } = null!;

    public Image Filler { get; private set; } = null!;

    public Text Percent { get; private set; } = null!;

    public Text ConfirmMessage { get; private set; } = null!;

    public Text CongratsMessage { get; private set; } = null!;

    public Text NotEnoughMessage { get; private set; } = null!;

    public static CharacterSelectionPanels Build(Scene scene)
    {
        var panels = new CharacterSelectionPanels();
        panels.BuildConfirm(scene);
        panels.BuildNotEnough(scene);
        panels.BuildCongrats(scene);
        panels.BuildLoading(scene);
        return panels;
    }

    /// <summary>Binds the panels' buttons to the screen's operations.</summary>
    public void Wire(CharacterSelection selection)
    {
        foreach (var bind in _wiring)
            bind(selection);
    }

    private void BuildConfirm(Scene scene)
    {
        var (_, panel, card) = Widgets.Overlay(scene, "ConfirmPanel", 20, 620f, 340f, "BUY ROBOT?");
        Confirm = panel;
        // The text starts empty; the screen hands this label to RobotInfoView, as it does the
        // other two message labels.
        ConfirmMessage = Widgets.Label(card, "Message", "", 40f, 76f, 540f, 70f, 26f, TextAlignment.MiddleCenter, Theme.MutedText);
        var buy = Widgets.Button(card, "BuyButton", "BUY", 60f, 170f, 240f, 64f, Theme.Success, fontSize: 28f);
        var cancel = Widgets.Button(card, "CancelButton", "CANCEL", 320f, 170f, 240f, 64f, Theme.Secondary, fontSize: 28f);
        // The video button needs no entry in the queue: its handler is the payout component on its
        // own object, not the selection.
        VideoButton(card, 60f, 254f, 500f);
        _wiring.Add(s =>
        {
            buy.OnClick = s.ConfirmPurchase;
            cancel.OnClick = s.CancelPurchase;
        });
    }

    private void BuildNotEnough(Scene scene)
    {
        var (_, panel, card) = Widgets.Overlay(scene, "NotEnoughCoins", 21, 620f, 340f, "NOT ENOUGH COINS");
        NotEnough = panel;
        NotEnoughMessage = Widgets.Label(card, "Message", "", 40f, 70f, 540f, 96f, 22f, TextAlignment.MiddleCenter, Theme.MutedText);
        VideoButton(card, 60f, 180f, 500f);
        var ok = Widgets.Button(card, "OkButton", "OK", 200f, 262f, 220f, 60f, Theme.Secondary, fontSize: 26f);
        _wiring.Add(s => ok.OnClick = s.off_obj);
    }

    private void BuildCongrats(Scene scene)
    {
        var (_, panel, card) = Widgets.Overlay(scene, "CongratsPanel", 22, 620f, 320f, "CONGRATULATIONS!");
        Congrats = panel;
        Widgets.Icon(card, "Star", Icons.Star(72, Theme.Gold), 274f, 70f, 72f);
        CongratsMessage = Widgets.Label(card, "Message", "", 40f, 150f, 540f, 60f, 26f, TextAlignment.MiddleCenter, Theme.MutedText);
        var ok = Widgets.Button(card, "OkButton", "GREAT!", 200f, 232f, 220f, 64f, Theme.Success, fontSize: 28f);
        // The lambda captures this panel and hides it directly before calling off_obj, so closing
        // it does not depend on what off_obj hides.
        _wiring.Add(s => ok.OnClick = () =>
        {
            panel.SetActive(false);
            s.off_obj();
        });
    }

    private void BuildLoading(Scene scene)
    {
        var root = UiBuilder.Canvas(scene, "LoadingCanvas", 60);
        var screen = root.CreateChild("LoadingScreen");
        screen.AddComponent<RectTransform>().Stretch();
        screen.AddComponent<Image>(i => i.Color = Theme.Deep);
        // The overlay must start inactive: CharacterSelectionControls ignores all keys and buttons
        // while it is active in the hierarchy.
        screen.SetActive(false);
        Loading = screen;
        var title = Widgets.Label(screen, "Title", "LOADING", 0f, 0f, 720f, 60f, 44f, TextAlignment.MiddleCenter, Colour.White);
        // This replaces the 0, 0 position given above with one relative to the full-screen parent,
        // halfway across and 0.45 along the other axis. The bar below is placed the same way at
        // 0.56.
        title.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(720f, 60f));
        var bar = UiBuilder.Panel(screen, "Bar", 0f, 0f, 720f, 26f);
        bar.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(720f, 26f));
        UiBuilder.Image(bar, "Back", 0f, 0f, 720f, 26f, Colour.FromHex("#1b2b47"));
        // The fill lies over a track of the same size and starts at 0, so the bar looks empty
        // until CharacterSelection, which receives it as loadingFiller, raises the amount.
        Filler = UiBuilder.Image(bar, "Fill", 0f, 0f, 720f, 26f, Theme.Cyan);
        Filler.FillMethod = FillMethod.Horizontal;
        Filler.FillAmount = 0f;
        Percent = Widgets.Label(bar, "Percent", "0 %", 0f, 34f, 720f, 40f, 28f, TextAlignment.MiddleCenter, Theme.Cyan);
    }

    private static Button VideoButton(SceneObject card, float x, float y, float width)
    {
        var button = Widgets.Button(card, "VideoButton", "UNLOCK FREE WITH A VIDEO", x, y, width, 60f, new ButtonStyle("#9459E8", "#5E27B0", "#C9A6FF"), fontSize: 22f);
        // Both the confirmation and the not-enough-coins panel get their button here, so both ask
        // for the same payout, index 2.
        var payout = button.Object.AddComponent<RewardedVideoPayout>(p => p.Index = RobotVideoReward);
        button.OnClick = payout.ShowRewardedVideo;
        return button;
    }
}
