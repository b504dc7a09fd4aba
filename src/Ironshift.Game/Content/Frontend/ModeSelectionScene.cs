/*
 * Builds the mode screen as two full-size panels in one frame: the mode cards show first and the
 * level list waits hidden. ModeSelectionScreen goes on the canvas before the panels, because the
 * code below fills its fields and uses its methods as handlers. A card click passes its mode
 * number to OnModeClick, and the locked notice closes through CloseNotice from both its button and
 * the menu input. Back leaves the level list for the cards, and the cards for the Menu scene.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.Frontend;

/// <summary>The separate mode screen: four mode cards, then the level list with preview pictures for the chosen mode.</summary>
public static class ModeSelectionScene
{
    public static void Build(Scene scene)
    {
        var (canvas, frame) = Widgets.Screen(scene);
        canvas.AddComponent<LevelSelectionScript>(s => s.clickSound = FrontendSounds.Click);
        var screen = canvas.AddComponent<ModeSelectionScreen>(s => s.clickSound = FrontendSounds.Click);
        var modeList = UiBuilder.Panel(frame, "ModeList", 0f, 0f, Widgets.Width, Widgets.Height);
        screen.modeList = modeList;
        Widgets.Heading(modeList, "Heading", "CHOOSE YOUR BATTLE");
        Widgets.Button(modeList, "BackButton", "MENU", 24f, 24f, 140f, 56f, Theme.Secondary, () => scene.Host.Scenes.Load("Menu"), 22f);
        var cards = new (string Name, string Title, string Line, string Tint, int Mode, Func<Colour, Picture> Icon)[]
        {
            ("StoryMode", "STORY MODE", "The career, mission by mission", "#FF9A2E", Modes.Career, c => Icons.RobotHead(96, c)),
            ("WarZone", "WAR ZONE", "Fight on foot, third person", "#4FD8FF", Modes.ThirdPerson, c => Icons.Crosshair(96, c)),
            ("AirBattle", "AIR BATTLE", "Mines, missiles and air strikes", "#FF4F6D", Modes.MinesAndMissiles, c => Icons.Bomb(96, c, Theme.Gold)),
            ("MechCombat", "MECH COMBAT", "Hold out against the horde", "#7CFF9A", Modes.Zombie, c => Icons.Skull(96, c)),
        };
        // Two cards to a row: index 3 lands at x 270 + 400 = 670 and y 130 + 270 = 400.
        for (var i = 0; i < cards.Length; i++)
        {
            var (name, title, line, tint, mode, icon) = cards[i];
            var colour = Colour.FromHex(tint);
            var card = ModeCards.Build(modeList, name, title, line, 270f + (i % 2 * 400f), 130f + (i / 2 * 270f), colour, icon(colour), lockable: mode >= Modes.MinesAndMissiles,
                () => screen.OnModeClick(mode));
            // Child index 3 of the card is switched on while the store says the mode is closed, so
            // this depends on the order in which ModeCards.Build adds its children. The store is
            // read once here, as the scene is built.
            card.Object.GetChild(3).SetActive(!ModeSelectionScreen.IsOpenIn(scene.Host.Store, mode));
        }
        var levelList = UiBuilder.Panel(frame, "LevelList", 0f, 0f, Widgets.Width, Widgets.Height);
        levelList.SetActive(false);
        screen.levelList = levelList;
        LevelListScreen.Build(canvas, levelList);
        var (notice, window) = Widgets.Modal(canvas, "LockedNotice", "MODE LOCKED", 600f, 300f);
        Widgets.Label(window, "Message", "Win more levels to open this mode.", 40f, 80f, 520f, 100f, 26f, TextAlignment.MiddleCenter);
        Widgets.Button(window, "OkButton", "OK", 190f, 204f, 220f, 66f, Theme.Primary, screen.CloseNotice);
        screen.lockedNotice = notice;
        var input = canvas.GetComponent<MenuInput>()!;
        input.AddDialog(notice, screen.CloseNotice);
        // The level list's active state decides which step back is taken. With no LevelSelection
        // instance, back from the list does nothing.
        input.onBack = () =>
        {
            if (levelList.ActiveSelf)
                LevelSelection.instance?.BackToMenu();
            else
                scene.Host.Scenes.Load("Menu");
        };
    }
}
