using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The screens that end a mission: victory and defeat.</summary>
public static class ResultScreens
{
    public static void Build(Scene scene, UIManager hud)
    {
        var canvas = UiBuilder.Canvas(scene, "ResultCanvas", sortOrder: 30);
        hud.gameLoseScreen = Dialog(canvas, "gameLoseScreen", "MISSION FAILED", ("RESTART", hud.OnRestart), ("MENU", hud.GoToMainMenu));
        hud.gameWinScreen = Dialog(canvas, "gameWinScreen", "VICTORY", ("MENU", hud.GoToMainMenu));
    }
}
