/*
 * Builds the mode cards and the level grids as two full-size containers on one canvas, both driven
 * by a single LevelSelectionScript. The script is created first, since the helpers bind clicks to
 * its methods and store what they build in its fields. A mode card calls OnModeClick, a level
 * button calls OnLevelClick or OnLockedLevelClick, and PLAY calls OnNext. Several of those fields
 * are lists read by position, so their order must be kept.
 */
using Ironshift.Game.Content.Levels;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The mode-and-level screen: six mode cards, then the chosen mode's level list and play.</summary>
public static class ModeLevelScene
{
    // The card that advertises another game takes no mode number of its own.
    private const int AirRobotCard = 0;

    public static void Build(Scene scene)
    {
        var links = LinkSettings.For(scene);
        var (canvas, frame) = Widgets.Screen(scene);
        var script = canvas.AddComponent<LevelSelectionScript>(s =>
        {
            s.clickSound = FrontendSounds.Click;
            s.otherGameLink = links.OtherGame;
        });
        script.source = canvas.GetComponent<AudioSource>();
        Widgets.Counter(frame, "Gems", StoreKeys.Total_Dimond, 1086f, 28f, Icons.Gem(64));
        ModeCardList(frame, script);
        Levels(frame, script);
        ModeNotices.Build(canvas, script);
        var (overlay, fill, percent) = Widgets.LoadingOverlay(canvas, "LoadingScreen");
        script.loadingScreen = overlay;
        script.loadingFiller = fill;
        script.percentText = percent;
        var input = canvas.GetComponent<MenuInput>()!;
        // The test runs at each press: with the level container showing, back returns to the
        // modes; if it is hidden or missing, back leaves the screen.
        input.onBack = () =>
        {
            if (script.LevelContainer is { ActiveSelf: true })
                script.BackBtnClickLevel();
            else
                script.OnBack();
        };
        // Only valid after ModeNotices.Build, which fills the panel fields this call reads.
        ModeNotices.AddDialogs(input, script);
    }

    private static void ModeCardList(SceneObject frame, LevelSelectionScript script)
    {
        var container = UiBuilder.Panel(frame, "ModeContainer", 0f, 0f, Widgets.Width, Widgets.Height);
        script.ModeContainer = container;
        // The heading and the way back to the menu belong to the mode view; the level view has its own.
        Widgets.Heading(container, "Heading", "SELECT MODE");
        Widgets.Button(container, "BackButton", "BACK", 24f, 24f, 140f, 56f, Theme.Secondary, script.OnBack, 22f);
        // The content is as tall as the view, so nothing scrolls: two rows end at 20 + 262 + 236 =
        // 518. A third row needs a greater content height.
        script.modeScroll = UiBuilder.ScrollView(container, "ModeScroll", 90f, 110f, 1100f, 530f, 530f, Colour.Clear);
        var content = script.modeScroll.Content!.Object;
        // Icon is a function because the picture needs the parsed tint, which the loop works out
        // once and uses for both the card and its icon.
        var cards = new (string Name, string Title, string Line, string Tint, int Mode, Func<Colour, Picture> Icon)[]
        {
            ("CareerMode", "CAREER", "Story missions across the city", "#FF9A2E", Modes.Career, c => Icons.RobotHead(96, c)),
            ("BattleZone", "BATTLE ZONE", "Roam free and wreck everything", "#4FD8FF", Modes.BattleZone, c => Icons.Crosshair(96, c)),
            ("MinsMode", "MINES & MISSILES", "Dodge the mines, ride the blasts", "#FF4F6D", Modes.MinesAndMissiles, c => Icons.Bomb(96, c, Theme.Gold)),
            ("ZombieMode", "ZOMBIE MODE", "Two waves of the walking dead", "#7CFF9A", Modes.Zombie, c => Icons.Skull(96, c)),
            ("LRSMode", "LAST ROBOT STANDING", "Outrank rival robots on the clock", "#B46CFF", Modes.LastRobotStanding, c => Icons.Crown(96, c)),
            ("AirRobot", "AIR ROBOT", "Try our flying robot game", "#FFD24A", AirRobotCard, c => Icons.Jet(96, c)),
        };
        // Keyed by mode number, so two cards with the same number would leave only the later one's
        // highlight.
        var highlights = new Dictionary<int, SceneObject>();
        for (var i = 0; i < cards.Length; i++)
        {
            var (name, title, line, tint, mode, icon) = cards[i];
            // Three cards to a row. Index 4, LAST ROBOT STANDING, lands in column 1, row 1: x =
            // 370 and y = 282.
            var x = 10f + (i % 3 * 360f);
            var y = 20f + (i / 3 * 262f);
            // The mode variable is new on each pass, so each click keeps its own number. The
            // advert card skips OnModeClick, having no mode to select.
            Action click = mode == AirRobotCard ? script.AirRobotAdMode : () => script.OnModeClick(mode);
            var colour = Colour.FromHex(tint);
            // Lockability depends on the numeric order of the Modes constants, not on the place in
            // this table, so a new mode's number decides whether it gets a lock overlay.
            var card = ModeCards.Build(content, name, title, line, x, y, colour, icon(colour), lockable: mode >= Modes.MinesAndMissiles, click);
            highlights[mode] = card.Highlight;
            if (mode == Modes.MinesAndMissiles)
                script.MinsMode = card.Object;
            if (mode == Modes.Zombie)
                script.ZombieMode = card.Object;
            if (mode == Modes.LastRobotStanding)
            {
                script.LRSMode = card.Object;
                (script.newTag, script.handPointer) = ModeCards.Attention(content, x, y);
            }
        }
        // The order here differs from the card order and leaves out Battle Zone and the advert
        // card. Users of this list depend on these positions, and a mode without a card would
        // throw on lookup.
        script.modeHighlighters = [highlights[Modes.Career], highlights[Modes.LastRobotStanding], highlights[Modes.MinesAndMissiles], highlights[Modes.Zombie]];
    }

    private static void Levels(SceneObject frame, LevelSelectionScript script)
    {
        var container = UiBuilder.Panel(frame, "LevelContainer", 0f, 0f, Widgets.Width, Widgets.Height);
        script.LevelContainer = container;
        Widgets.Label(container, "BattleZoneInfo", "BATTLE ZONE\nNo objectives: roam the city and fight whatever you meet. Press PLAY.",
            240f, 240f, 800f, 160f, 28f, TextAlignment.MiddleCenter, Theme.MutedText);
        // The four grids are placed at the same spot, so only one should be visible at a time. A
        // grid is rows * 122 + 10 high from y = 140: three rows end at 516, but a fourth would
        // reach 638 and run into the buttons below.
        var (career, careerButtons) = LevelGrid.Build(container, "CareerLevels", LevelTable.Career.Count, script.OnLevelClick, script.OnLockedLevelClick);
        // Zombie and mines take their length from the same table but get separate buttons, so each
        // can show its own locks and selection.
        var (zombie, sharedButtons) = LevelGrid.Build(container, "ZombieLevels", LevelTable.MinesAndZombies.Count, script.OnLevelClick, script.OnLockedLevelClick);
        var (mines, minesButtons) = LevelGrid.Build(container, "MinesLevels", LevelTable.MinesAndZombies.Count, script.OnLevelClick, script.OnLockedLevelClick);
        // Passing the script's badge list makes LevelGrid append one rank badge per level to it,
        // in level order. Building twice for the same script would append a second set.
        var (ranked, rankedButtons) = LevelGrid.Build(container, "LastRobotLevels", LevelTable.LastRobotStanding.Count, script.OnLevelClick, script.OnLockedLevelClick, script.rankBadges);
        script.levels = careerButtons;
        script.levelsM2 = sharedButtons;
        script.levelsM4 = minesButtons;
        script.levelsM6 = rankedButtons;
        // Career, zombie, mines, ranked: not the order of modeHighlighters, so an index from one
        // list must not be used in the other.
        script.levelSelection = [career, zombie, mines, ranked];
        Widgets.Heading(container, "LevelHeading", "SELECT LEVEL");
        // MODES starts at 95 and PLAY ends at 1185, a span of 1090 that matches the width of a
        // ten-column grid.
        Widgets.Button(container, "LevelBackButton", "MODES", 95f, 600f, 200f, 70f, Theme.Secondary, script.BackBtnClickLevel, 24f);
        script.nextBtn = Widgets.Button(container, "PlayButton", "PLAY", 985f, 594f, 200f, 80f, Theme.Primary, script.OnNext, 36f);
        script.lmsText = Widgets.Label(container, "LmsText", RankRule.FinishToWin + " before the clock runs out!", 320f, 600f, 640f, 70f, 22f,
            TextAlignment.MiddleCenter, Theme.Accent);
    }
}
