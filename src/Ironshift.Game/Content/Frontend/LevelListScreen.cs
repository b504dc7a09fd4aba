/*
 * Builds the level list view: shared heading, coin counter, PLAY and MODES buttons, then one
 * scrolling panel of level buttons for each row of _panels. The shared parts come first because
 * each LevelSelection is handed the same overlay, play button, coin text and previews. Panels are
 * hidden as they are made and registered with one LevelSelectionActivator in table order. Clicks
 * go through LevelSelection.instance, so they act on whichever list holds that reference at the
 * time.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>
/// The level list of the separate mode screen: one panel per mode, each with its own <see cref="LevelSelection"/>;
/// only the chosen mode's panel is shown, so only its list starts. Buttons: child 0 label, 1 marker, 2 lock, 3 shine.
/// </summary>
public static class LevelListScreen
{
    /// <summary>
    /// Six columns fill the 1100-wide view: the last button starts at 14 + 5 * 180 = 914 and ends
    /// at 1082. A seventh would run past the edge.
    /// </summary>
    private const int Columns = 6;
    private const float ButtonWidth = 168f;
    private const float ButtonHeight = 110f;

    /// <summary>
    /// Row order becomes the order of activator.levelSelection, so moving a row changes that
    /// panel's index. Count alone decides how many buttons a panel gets.
    /// </summary>
    private static readonly (string Name, int Count)[] _panels = [("StoryLevels", 30), ("WarZoneLevels", 30), ("AirBattleLevels", 20), ("MechCombatLevels", 18)];

    public static void Build(SceneObject canvas, SceneObject levelList)
    {
        Widgets.Heading(levelList, "Heading", "SELECT LEVEL");
        Widgets.Counter(levelList, "Coins", StoreKeys.LevelPoints, 1086f, 28f, Icons.Coin(64));
        // Must follow the Counter call, which creates the "Coins" object this path searches.
        // Renaming either part of the path makes the lookup fail here, while the screen is being
        // built.
        var coins = levelList.Find("Coins/Value")!.GetComponent<Text>()!;
        var (overlay, fill, percent) = Widgets.LoadingOverlay(canvas, "LoadingDailog");
        // The instance is read inside the click, not now, since no LevelSelection has been added
        // yet. While it is null the click does nothing.
        var next = Widgets.Button(levelList, "PlayButton", "PLAY", 1040f, 620f, 200f, 76f, Theme.Primary, () => LevelSelection.instance?.OnNext(), 36f);
        next.Object.AddComponent<AttentionPulse>(p => p.Enabled = false);
        Widgets.Button(levelList, "BackButton", "MODES", 40f, 620f, 200f, 76f, Theme.Secondary, () => LevelSelection.instance?.BackToMenu(), 24f);
        var previews = Art.LevelPreviews();
        var audio = canvas.GetComponent<AudioSource>();
        var activator = levelList.AddComponent<LevelSelectionActivator>();
        foreach (var (name, count) in _panels)
        {
            var panel = ScrollingPanel(levelList, name, count, out var buttons);
            activator.levelSelection.Add(panel);
            // The panel is already inactive when the component is added, so the list does not
            // start while its fields are still being filled.
            panel.AddComponent<LevelSelection>(l =>
            {
                l.levelBtns = buttons;
                l.levelRenders = previews;
                l.LoadingDailog = overlay;
                l.LoadingFiller = fill;
                l.percentageTxt = percent;
                l.TotalCoins = coins;
                l.nextBtn = next;
                l.clickSound = FrontendSounds.Click;
                l.backSound = FrontendSounds.Back;
                l.myAudio = audio;
            });
        }
    }

    private static SceneObject ScrollingPanel(SceneObject levelList, string name, int count, out List<Button> buttons)
    {
        // Rounds up so a part-filled row still counts: 20 levels give (20 + 5) / 6 = 4 rows, 18
        // give exactly 3.
        var rows = (count + Columns - 1) / Columns;
        // The content height follows the rows: 5 rows need 5 * 124 + 14 = 634 and scroll in the
        // 500-high view, while 3 rows need 386 and fit.
        var scroll = UiBuilder.ScrollView(levelList, name, 90f, 100f, 1100f, 500f, (rows * (ButtonHeight + 14f)) + 14f, Colour.FromHex("#0A142880"));
        scroll.Object.SetActive(false);
        var content = scroll.Content!.Object;
        buttons = [];
        for (var i = 0; i < count; i++)
        {
            // Names and clicks use numbers from 1, positions use the index from 0. For i = 7 the
            // button is number 8 in column 1, row 1, at x = 194 and y = 138.
            var no = i + 1;
            var x = 14f + (i % Columns * (ButtonWidth + 12f));
            var y = 14f + (i / Columns * (ButtonHeight + 14f));
            buttons.Add(LevelButton(content, no, x, y));
        }
        return scroll.Object;
    }

    /// <summary>
    /// The order in which children are created here fixes their indexes, so a new child belongs
    /// after the shine or it shifts the others.
    /// </summary>
    private static Button LevelButton(SceneObject content, int no, float x, float y)
    {
        var target = UiBuilder.Panel(content, $"Level{no}", x, y, ButtonWidth, ButtonHeight);
        target.AddComponent<Image>(i => i.Color = Colour.White);
        var button = target.AddComponent<Button>(b =>
        {
            b.Colors = Theme.Tints;
            // Paired with the visible lock below: opening a level means both enabling the button
            // and hiding the lock.
            b.Interactable = false;
            b.OnClick = () => LevelSelection.instance?.SelectLevel(no);
        });
        var label = Widgets.Label(target, "Label", $"LEVEL {no}", 0f, ButtonHeight - 30f, ButtonWidth, 30f, 18f, TextAlignment.MiddleCenter);
        // Only the text component is switched off. The object stays, so the label keeps its place
        // as child 0.
        label.Enabled = false;
        var marker = UiBuilder.Image(target, "Selected", -4f, -4f, ButtonWidth + 8f, ButtonHeight + 8f, Colour.White);
        marker.Picture = Pictures.Rounded(new ButtonStyle(Colour.Clear, Colour.Clear, Theme.Accent), ButtonWidth + 8f, ButtonHeight + 8f, 10f, 4f);
        marker.RaycastTarget = false;
        marker.Object.SetActive(false);
        var lockIcon = UiBuilder.Image(target, "Lock", 0f, 0f, ButtonWidth, ButtonHeight, Colour.FromHex("#050A16C8"));
        lockIcon.RaycastTarget = false;
        // The padlock is drawn inside the lock object, so hiding that object hides the shade and
        // the padlock together.
        ModeCards.Padlock(lockIcon.Object, (ButtonWidth / 2f) - 20f, 28f, 40f);
        var shine = UiBuilder.Image(target, "Shine", -20f, -20f, ButtonWidth + 40f, ButtonHeight + 40f, Colour.White);
        shine.Picture = Pictures.Glow(Theme.Accent.WithAlpha(0.5f));
        shine.RaycastTarget = false;
        shine.Object.SetActive(false);
        return button;
    }
}
