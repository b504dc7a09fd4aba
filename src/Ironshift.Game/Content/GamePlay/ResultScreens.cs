/*
 * Builds the win and lose windows, the victory banner and the loading screen, and stores them on
 * the hud with the texts, sounds and camera it needs to run the end of a mission. Each is hidden
 * or shown through those hud fields, and the buttons call straight back into the hud. Sort orders
 * layer them: the banner at 25, the result windows at 30, the loading screen at 50. Build reads
 * the mission's camera, which PlayerForms.Build sets, so the player's bodies have to be built
 * first.
 */
using System.Numerics;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Content.Sounds;
using Ironshift.Game.Mission;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The screens that end a mission: the "MISSION COMPLETE" banner over the ending cutscenes, the win screen with its
/// cash count-up and progression bar, the lose screen, and the loading screen every way out of the mission goes through.
/// </summary>
public static class ResultScreens
{
    private const float CardWidth = 1000f;
    private const float CardHeight = 600f;

    public static void Build(Scene scene, GameManager mission, UIManager hud)
    {
        var canvas = UiBuilder.Canvas(scene, "ResultCanvas", sortOrder: 30);
        hud.gameLoseScreen = LoseScreen(canvas, hud);
        hud.gameWinScreen = WinScreen(canvas, hud);
        hud.victoryCanvas = VictoryBanner(scene);
        Loading(scene, hud);
        Sounds(scene, hud);
        hud.CutsceneEnd = EndingCutscenes.Build(scene, SpawnPoints(mission));
        hud.mainCamera = mission.robotCamera;
        // Without a general canvas the hud's list is left as it was. Otherwise the control
        // canvases are copied into it now, so one added to the mission later is not included.
        if (mission.generalCanvas is { } playing)
            hud.objectsToDisable = [playing, .. mission.ControlCanvases];
    }

    /// <summary>
    /// Lays out the win card in two columns: cash on the left from x 40 to 500, the report and next
    /// unlock on the right from 530 to 960, with the buttons along the foot. Returns the
    /// full-screen panel, so that hiding it hides the card too.
    /// </summary>
    private static SceneObject WinScreen(SceneObject canvas, UIManager hud)
    {
        var (panel, card) = Window(canvas, "gameWinScreen");
        for (var i = 0; i < 3; i++)
            Widgets.Icon(card, $"Star {i}", Icons.Star(i == 1 ? 64 : 48, Theme.Gold), (CardWidth / 2f) - 32f + ((i - 1) * 74f), i == 1 ? 14f : 26f, i == 1 ? 64f : 48f);
        Widgets.Title(card, "Title", "LEVEL COMPLETE", 0f, 76f, CardWidth, 60f, 50f, Theme.Gold);

        hud.earnedCashText = CashRow(card, "Earned", "CASH COLLECTED", 150f, Theme.Text);
        hud.LevelReward = CashRow(card, "Bonus", "COMPLETION BONUS", 208f, Theme.Text);
        // The first two rows are 8 apart (150 + 50 = 200, then 208); the total stands 20 below
        // them to read as their sum.
        hud.totalCashText = CashRow(card, "Total", "TOTAL", 278f, Theme.Gold, big: true);
        hud.levelCashReward = Widgets.Label(card, "levelCashReward", "", 40f, 356f, 460f, 36f, 20f, TextAlignment.MiddleCenter, Theme.Cyan);

        var brief = Widgets.Panel(card, "Brief", 530f, 150f, 430f, 150f, Theme.Inset(Colour.FromHex("#3E6AA6")), 14f).Object;
        Widgets.Label(brief, "Heading", "MISSION REPORT", 18f, 10f, 394f, 26f, 18f, TextAlignment.MiddleLeft, Theme.Accent);
        hud.objectivePanel = Widgets.Label(brief, "objectivePanel", "Mission accomplished: every target in the area is down.", 18f, 38f, 394f, 104f, 15f, TextAlignment.UpperLeft, Theme.MutedText);

        ProgressionPanel(card, hud);

        // Gives 504, below the progression panel's end at 316 + 150 = 466, and leaves 32 under the
        // 64 high buttons.
        var y = CardHeight - 96f;
        Widgets.Button(card, "MENUButton", "MENU", 40f, y, 200f, 64f, Theme.Secondary, hud.GoToMainMenu);
        Widgets.Button(card, "RESTARTButton", "RESTART", 260f, y, 200f, 64f, Theme.Secondary, hud.OnRestart);
        Widgets.Button(card, "NEXT LEVELButton", "NEXT LEVEL  ›", CardWidth - 320f, y, 280f, 64f, Theme.Primary, hud.NextLevel, 30f);
        return panel;
    }

    /// <summary>
    /// Builds the unlock panel and loads the captions, pictures and percentages it can show into
    /// the hud's lists.
    /// </summary>
    private static void ProgressionPanel(SceneObject card, UIManager hud)
    {
        var panel = Widgets.Panel(card, "progressionPanel", 530f, 316f, 430f, 150f, Theme.Inset(Theme.Gold), 14f).Object;
        // Stays hidden until a step is shown, so the win card has an empty space here when there
        // is none.
        panel.SetActive(false);
        Widgets.Label(panel, "Heading", "NEXT UNLOCK", 18f, 10f, 300f, 26f, 18f, TextAlignment.MiddleLeft, Theme.Gold);
        // The picture is sized to its own size when a step is shown; centred on this spot.
        var sprite = UiBuilder.Image(panel, "progressionSprite", 0f, 0f, ProgressionSteps.IconSize, ProgressionSteps.IconSize, Colour.White);
        // The picture is decoration, so it is kept from taking pointer input.
        sprite.RaycastTarget = false;
        // The last argument puts the pivot in the middle, so the offset is the picture's centre:
        // at 72 wide it spans x 22 to 94 and stops 10 short of the caption at 104.
        sprite.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0f, 0f), new Vector2(58f, 78f), new Vector2(ProgressionSteps.IconSize), new Vector2(0.5f));
        hud.progressionSprite = sprite;
        hud.progressionAmount = Widgets.Label(panel, "progressionAmount", "", 104f, 40f, 310f, 56f, 18f, TextAlignment.MiddleLeft, Theme.Text);
        Widgets.Panel(panel, "Track", 104f, 106f, 310f, 22f, new ButtonStyle(Theme.Deep, Theme.Deep, Colour.FromHex("#3E6AA6")), 11f);
        // Inset by 4 on each side of the track: 104 + 4 = 108 across, 310 - 8 = 302 wide and 22 -
        // 8 = 14 high.
        var fill = UiBuilder.Image(panel, "progressionFill", 108f, 110f, 302f, 14f, Colour.White);
        fill.Picture = Pictures.Gradient(Theme.Gold, Theme.Accent);
        // Progress is shown by changing FillAmount, not the width, so the bar keeps its place
        // inside the track. It starts empty.
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        hud.progressionFill = fill;
        hud.progressionPanel = panel;
        // The three lists run in parallel: entry i of each belongs to step i, so they must be
        // filled together and in the order of ProgressionSteps.All. Entries are appended, so a
        // second run on the same hud would repeat the steps after the first set.
        foreach (var step in ProgressionSteps.All)
        {
            hud.progressionText.Add(step.Caption);
            // Calls the step's factory once, so the pictures are drawn while the scene is built
            // and not when the win screen opens.
            hud.progressionReward.Add(step.Reward());
            hud.progressionNumber.Add(step.Percent);
        }
    }

    /// <summary>
    /// Draws one line of the cash summary and returns its value text for the hud to rewrite during
    /// the count-up. The big form, used for the total, is taller, gold and has larger type.
    /// </summary>
    private static Text CashRow(SceneObject card, string name, string label, float y, Colour colour, bool big = false)
    {
        var height = big ? 62f : 50f;
        var row = Widgets.Panel(card, name + "Row", 40f, y, 460f, height, big ? Theme.Inset(Theme.Gold) : Theme.Card, 12f).Object;
        Widgets.Label(row, "Label", label, 20f, 0f, 240f, height, big ? 26f : 20f, TextAlignment.MiddleLeft, big ? Theme.Gold : Theme.MutedText);
        var size = big ? 40f : 30f;
        // The coin keeps 20 clear of the right edge and is centred in height: a normal row puts it
        // at x 460 - 20 - 30 = 410, y 10, the big one at x 400, y 11.
        Widgets.Icon(row, "Coin", Icons.Coin(40), 460f - 20f - size, (height - size) / 2f, size);
        // The width shrinks as the coin grows, so the digits end 44 before the coin in both forms:
        // 366 against 410, or 356 against 400.
        return Widgets.Label(row, name + "Value", "0", 200f, 0f, 196f - size, height, big ? 36f : 26f, TextAlignment.MiddleRight, colour);
    }

    private static SceneObject LoseScreen(SceneObject canvas, UIManager hud)
    {
        // Overrides the default size and gold frame with a smaller card in red. The two buttons
        // below keep 60 from each side of its 720 width, with 40 between them.
        var (panel, card) = Window(canvas, "gameLoseScreen", 720f, 420f, Theme.Inset(Theme.Red));
        Widgets.Title(card, "Title", "MISSION FAILED", 0f, 44f, 720f, 70f, 56f, Theme.Red);
        hud.failText = Widgets.Label(card, "failText", "Your robot went down. The city still needs you: try again!", 60f, 140f, 600f, 80f, 24f, TextAlignment.MiddleCenter, Theme.Text);
        Widgets.Label(card, "Kept", "Cash collected in this mission is yours to keep.", 60f, 222f, 600f, 36f, 18f, TextAlignment.MiddleCenter, Theme.MutedText);
        Widgets.Button(card, "RESTARTButton", "RESTART", 380f, 300f, 280f, 72f, Theme.Primary, hud.OnRestart, 30f);
        Widgets.Button(card, "MENUButton", "MENU", 60f, 300f, 280f, 72f, Theme.Secondary, hud.GoToMainMenu, 30f);
        return panel;
    }

    /// <summary>A hidden full-screen veil with a centred card named "Card".</summary>
    private static (SceneObject Panel, SceneObject Card) Window(SceneObject canvas, string name, float width = CardWidth, float height = CardHeight, ButtonStyle? style = null)
    {
        // The veil is the parent of the card, so callers add content to the card and hand the veil
        // to the hud.
        var panel = MissionWidgets.FullScreen(canvas, name, Theme.Dim);
        var card = Widgets.Panel(panel, "Card", 0f, 0f, width, height, style ?? Theme.Inset(Theme.Gold), 24f).Object;
        // The card is created at the corner and centred here, which is why its size is given
        // twice; both must agree.
        MissionWidgets.Anchor(card, new Vector2(0.5f), Vector2.Zero, new Vector2(width, height));
        return (panel, card);
    }

    /// <summary>
    /// Returns the whole canvas, hidden, so that one switch shows or hides the banner. Its sort
    /// order is below that of the result windows, which therefore cover it.
    /// </summary>
    private static SceneObject VictoryBanner(Scene scene)
    {
        var banner = UiBuilder.Canvas(scene, "victoryCanvas", sortOrder: 25);
        var band = UiBuilder.Image(banner, "Band", 0f, 0f, Widgets.Width, 130f, Colour.White);
        band.Picture = Pictures.Gradient(Colour.FromHex("#0A1428E6"), Colour.FromHex("#13254AB0"));
        // The band is 40 wider than the layout and centred, so it runs 20 past each side. Its
        // lines and texts use the same width to stay centred on it.
        MissionWidgets.Anchor(band.Object, new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(Widgets.Width + 40f, 130f));
        UiBuilder.Image(band.Object, "Top Line", 0f, 0f, Widgets.Width + 40f, 4f, Theme.Gold);
        UiBuilder.Image(band.Object, "Bottom Line", 0f, 126f, Widgets.Width + 40f, 4f, Theme.Gold);
        Widgets.Title(band.Object, "Title", "MISSION COMPLETE", 0f, 8f, Widgets.Width + 40f, 80f, 68f, Theme.Gold);
        Widgets.Label(band.Object, "Subtitle", "THE CITY IS SAFE AGAIN", 0f, 86f, Widgets.Width + 40f, 36f, 24f, TextAlignment.MiddleCenter, Theme.Text);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Gets a canvas of its own above the pause screen's 45, so leaving the mission from there is
    /// covered too.
    /// </summary>
    private static void Loading(Scene scene, UIManager hud)
    {
        var canvas = UiBuilder.Canvas(scene, "LoadingCanvas", sortOrder: 50);
        var (overlay, fill, percent) = Widgets.LoadingOverlay(canvas, "loadingScreen");
        hud.loadingScreen = overlay;
        hud.LoadingFiller = fill;
        hud.percentageTxt = percent;
    }

    private static void Sounds(Scene scene, UIManager hud)
    {
        hud.nextSound = ResultSounds.Next;
        hud.barAppears = ResultSounds.BarAppears;
        hud.coinAudioClip = MissionSounds.Coin;
        // The source has its own object in the scene instead of sitting on a result screen, so it
        // does not depend on one being active.
        hud.coinAudioSource = scene.CreateObject("coinAudioSource").AddComponent<AudioSource>(s => s.Channel = AudioChannel.UI);
    }

    /// <summary>
    /// Keeps the children's order, which matches the levels: PlayerForms takes child level - 1 as
    /// the spawn, so level 3 is entry 2. Gives an empty list, not null, when the mission has no
    /// spawn points.
    /// </summary>
    private static List<Transform> SpawnPoints(GameManager mission) =>
        mission.PlayerPosition is { } spawns ? [.. spawns.Children.Select(static s => s.Transform)] : [];
}
