using Ironshift.Game.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The screens and counters particular to a mode: robots destroyed, waves, rivals alive and the rank screen.</summary>
public static class ModeScreens
{
    public static void Build(Scene scene, GameManager mission, UIManager hud)
    {
        var canvas = UiBuilder.Canvas(scene, "ModeCanvas", sortOrder: 25);
        canvas.SetActive(true);
    }
}
