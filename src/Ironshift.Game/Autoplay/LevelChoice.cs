using Ironshift.Game.Frontend;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Autoplay;

/// <summary>
/// Back on the mode-and-level screen at the end of a run (the career stops there after level 5), the buttons a player
/// presses to play on: the card of the mode the bot was playing, the first level of it still to win, then play.
/// </summary>
public static class LevelChoice
{
    /// <summary>The mode cards by mode number, as the screen names them.</summary>
    public static string CardName(int mode) => mode switch
    {
        Modes.BattleZone => "BattleZone",
        Modes.MinesAndMissiles => "MinsMode",
        Modes.Zombie => "ZombieMode",
        Modes.LastRobotStanding => "LRSMode",
        _ => "CareerMode",
    };

    /// <summary>The next button to press on the screen to play on in <paramref name="mode"/>, or none while it is not up or is loading.</summary>
    public static SceneObject? Next(GameHost host, int mode)
    {
        if (LevelSelectionScript.instance is not { ModeContainer: { } modes, LevelContainer: { } levels } screen || screen.loadingScreen is { ActiveSelf: true })
            return null;
        if (modes.ActiveInHierarchy)
            return Button(modes, CardName(mode));
        if (!levels.ActiveInHierarchy)
            return null;
        var play = screen.nextBtn is { Interactable: true, Object.ActiveInHierarchy: true } ready ? ready.Object : null;
        // The battle zone has no list: play is all there is.
        if (screen.ListOf(screen.modeNumber) is not { Count: > 0 } list)
            return play;
        // The counter is the number of levels won, so it is also the index of the first one still to win.
        var next = Math.Clamp(screen.unlockedLevels, 0, list.Count - 1);
        return host.Store.GetInt(StoreKeys.CurrentLevel) != next + 1 && list[next] is { Interactable: true, Object.ActiveInHierarchy: true } ? list[next].Object : play;
    }

    private static SceneObject? Button(SceneObject under, string name) =>
        under.GetComponentsOnOrBelow<Button>().FirstOrDefault(b => b.Object.Name == name && b.Object.ActiveInHierarchy)?.Object;
}
