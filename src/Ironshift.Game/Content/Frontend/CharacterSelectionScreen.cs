/*
 * Assembles the robot-selection scene in an order set by what each part needs. The showcase stage
 * comes first, because its containers go to both the selection and the show; then come the widgets
 * and pop-ups, whose references fill the CharacterSelection component. Only after that can the
 * buttons be bound, since their handlers are methods of the selection and the show. The private
 * builders return the few widgets that must be bound or updated later, and RobotInfoView and
 * CharacterSelectionControls are added last, on the same object as the selection.
 */
using Ironshift.Game.Content.Models;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Frontend;
using Ironshift.Game.Presentation.Cutscenes;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>Builds the "Character Selection" scene: the robots' showcase stage and the selection screen over it.</summary>
public static class CharacterSelectionScreen
{
    private const float ScreenWidth = Canvas.ReferenceWidth;
    private const float ScreenHeight = Canvas.ReferenceHeight;

    public static void Build(Scene scene)
    {
        var containers = ShowcaseStage.Build(scene);
        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var screen = scene.CreateObject("CharacterSelection");
        screen.AddComponent<AudioSource>(s => s.Channel = AudioChannel.Effects);

        var top = BuildTopBar(canvas);
        var info = BuildInfo(canvas);
        var (buyGroup, price) = BuildBuy(canvas);
        var next = Widgets.Button(canvas, "NextButton", "PLAY", ScreenWidth - 24f - 260f, ScreenHeight - 24f - 76f, 260f, 76f, Theme.Success, fontSize: 34f);
        var left = Widgets.IconButton(canvas, "PreviousButton", Icons.Arrow(96, left: true, Colour.White), 60f, 300f, 96f, Theme.Secondary);
        var right = Widgets.IconButton(canvas, "NextRobotButton", Icons.Arrow(96, left: false, Colour.White), ScreenWidth - 60f - 96f, 300f, 96f, Theme.Secondary);
        // Built before the selection, whose fields take these panels, and wired after it, because
        // the panels' buttons call its methods.
        var purchase = CharacterSelectionPanels.Build(scene);

        var selection = screen.AddComponent<CharacterSelection>(s =>
        {
            s.robotPrices = RobotCatalog.Prices();
            s.playerContainer = containers;
            s.car_rates = price;
            s.coinsText = top.Coins;
            s.nextButton = next;
            s.buyButton = buyGroup;
            s.confirmPanel = purchase.Confirm;
            s.congratsPanel = purchase.Congrats;
            s.notEnoughCoins = purchase.NotEnough;
            s.loadingScreen = purchase.Loading;
            s.loadingFiller = purchase.Filler;
            s.percentText = purchase.Percent;
            s.btnSound = FrontendSounds.Click;
        });
        purchase.Wire(selection);
        var show = ShowcaseShow.Build(scene, screen, canvas, containers);
        // The turntable sits on the parent shared by the containers, so this needs at least one
        // container, with a parent that carries the component. A tap then does the same as the G
        // key in CharacterSelectionControls.
        containers[0].Parent!.GetComponent<ShowcaseTurntable>()!.onTap = show.OnScreenTouch;
        // Over the robot's legs: the hint, the info card and the buy button take the screen's foot.
        SubtitleCanvas.Build(scene, fromFoot: 290f);
        next.OnClick = selection.OnStart;
        // The arrows go through Browse so that the engine sounds with the step.
        left.OnClick = () => Browse(selection.Previous, show);
        right.OnClick = () => Browse(selection.Next, show);
        top.Back.OnClick = selection.OnBack;
        // Found by name, so it must match the name given in BuildBuy. The search starts at the
        // group because the confirmation panel has a "BuyButton" too.
        buyGroup.Find("BuyButton")!.GetComponent<Button>()!.OnClick = selection.BuyRobot;

        // Brings together labels from two builders, the info card and the pop-ups. They are
        // created with empty text.
        screen.AddComponent<RobotInfoView>(v =>
        {
            v.selection = selection;
            v.robotName = info.Name;
            v.robotLine = info.Line;
            v.status = info.Status;
            v.ratings = info.Ratings;
            v.dots = BuildDots(canvas);
            v.confirmMessage = purchase.ConfirmMessage;
            v.congratsMessage = purchase.CongratsMessage;
            v.notEnoughMessage = purchase.NotEnoughMessage;
        });
        screen.AddComponent<CharacterSelectionControls>(c => (c.selection, c.showcase) = (selection, show));
    }

    // A robot browsed to drives in with its engine.
    private static void Browse(Action step, PlayAnimationOnCS show)
    {
        // The step comes first, so the sound is asked for after the selection has moved.
        step();
        show.PlayCarSound();
    }

    private static (Button Back, Text Coins) BuildTopBar(SceneObject canvas)
    {
        var back = Widgets.Button(canvas, "BackButton", "BACK", 24f, 22f, 150f, 56f, Theme.Secondary, fontSize: 24f);
        Widgets.Label(canvas, "Title", "CHOOSE YOUR ROBOT", 340f, Widgets.BannerStrip + 2f, 600f, 46f, 36f, TextAlignment.MiddleCenter, Colour.White);
        Widgets.Label(canvas, "Subtitle", "Drag to turn it round, tap it to see it move", 340f, Widgets.BannerStrip + 48f, 600f, 26f, 18f, TextAlignment.MiddleCenter, Theme.MutedText);

        var coinBox = Widgets.Panel(canvas, "CoinsDisplay", ScreenWidth - 24f - 200f, 22f, 200f, 56f, Theme.Inset(Theme.Gold), 14f).Object;
        Widgets.Icon(coinBox, "Coin", Icons.Coin(38), 10f, 9f, 38f);
        var coins = Widgets.Label(coinBox, "Amount", "0", 56f, 0f, 136f, 56f, 28f, TextAlignment.MiddleLeft, Theme.Gold);

        // Placed from the right edge: a margin of 24, the coin box's 200, a gap of 14 and its own
        // 150 put its left side 388 from the edge. Widening the coin box means changing this sum
        // too.
        var gemBox = Widgets.Panel(canvas, "GemsDisplay", ScreenWidth - 24f - 200f - 14f - 150f, 22f, 150f, 56f, Theme.Inset(Theme.Violet), 14f).Object;
        Widgets.Icon(gemBox, "Gem", Icons.Gem(38), 10f, 9f, 38f);
        var gems = Widgets.Label(gemBox, "Amount", "0", 56f, 0f, 86f, 56f, 28f, TextAlignment.MiddleLeft, Theme.Violet);
        // The gem label is given to its own GemsManager here, while the coin label is returned for
        // CharacterSelection to hold.
        gemBox.AddComponent<GemsManager>(g => g.gems = gems);
        return (back, coins);
    }

    private static (Text Name, Text Line, Text Status, List<Image> Ratings) BuildInfo(SceneObject canvas)
    {
        var card = Widgets.Panel(canvas, "RobotInfo", 24f, ScreenHeight - 24f - 190f, 420f, 190f, Theme.Panel, 14f).Object;
        var name = Widgets.Label(card, "Name", "", 22f, 10f, 260f, 48f, 38f);
        var status = Widgets.Label(card, "Status", "", 280f, 16f, 120f, 36f, 20f, TextAlignment.MiddleRight);
        var line = Widgets.Label(card, "Line", "", 22f, 56f, 380f, 28f, 17f, TextAlignment.MiddleLeft, Theme.MutedText);
        var ratings = new List<Image>();
        // This order is also the order of the returned list: 0 is power, 1 speed, 2 armour.
        string[] labels = ["POWER", "SPEED", "ARMOUR"];
        for (var i = 0; i < labels.Length; i++)
        {
            // Rows start at 96, 126 and 156, so the last label ends at 180 in a card 190 high; a
            // fourth row would not fit.
            var y = 96f + (i * 30f);
            Widgets.Label(card, labels[i] + "Label", labels[i], 22f, y, 110f, 24f, 16f, TextAlignment.MiddleLeft, Theme.MutedText);
            UiBuilder.Image(card, labels[i] + "Back", 136f, y + 7f, 260f, 10f, Colour.FromHex("#0d1628"));
            // Same rectangle as the dark track added just before it, so lowering the fill amount
            // uncovers the track.
            var bar = UiBuilder.Image(card, labels[i] + "Bar", 136f, y + 7f, 260f, 10f, Theme.Cyan);
            bar.FillMethod = FillMethod.Horizontal;
            ratings.Add(bar);
        }
        return (name, line, status, ratings);
    }

    private static (SceneObject Group, Text Price) BuildBuy(SceneObject canvas)
    {
        // The foot of the group is 24 + 76 + 16 = 116 above the screen's bottom, which leaves a
        // gap of 16 over the PLAY button. Its 140 of height holds the 50 high tag, a gap of 14 and
        // the 76 high button.
        var group = UiBuilder.Panel(canvas, "BuyGroup", ScreenWidth - 24f - 260f, ScreenHeight - 24f - 76f - 16f - 140f, 260f, 140f);
        var tag = Widgets.Panel(group, "PriceTag", 30f, 0f, 200f, 50f, Theme.Inset(Theme.Gold), 14f).Object;
        Widgets.Icon(tag, "Coin", Icons.Coin(34), 14f, 8f, 34f);
        var price = Widgets.Label(tag, "Price", "", 56f, 0f, 130f, 50f, 28f, TextAlignment.MiddleLeft, Theme.Gold);
        Widgets.Button(group, "BuyButton", "BUY", 0f, 64f, 260f, 76f, Theme.Primary, fontSize: 34f);
        return (group, price);
    }

    private static List<Image> BuildDots(SceneObject canvas)
    {
        var dots = new List<Image>();
        const float Size = 14f;
        const float Gap = 12f;
        // A row of n dots has n - 1 gaps. Five robots, for example, would take 5 * 14 + 4 * 12 =
        // 118, and half of what remains of the screen width is the left margin.
        var left = (ScreenWidth - ((RobotModels.Count * Size) + ((RobotModels.Count - 1) * Gap))) / 2f;
        for (var i = 0; i < RobotModels.Count; i++)
        {
            var dot = UiBuilder.Image(canvas, "Dot" + i, left + (i * (Size + Gap)), ScreenHeight - 34f, Size, Size, Theme.Panel.Rim);
            dot.Round = true;
            // The dots are markers only, so pointer hits pass them by.
            dot.RaycastTarget = false;
            dots.Add(dot);
        }
        return dots;
    }
}
