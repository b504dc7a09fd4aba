/*
 * Builds the free-roam HUD canvas in one pass and returns it: level panel, menu button, control
 * hint, joystick and jump button. Build prints the caption it is handed, and Caption makes such a
 * text from a mode and a level number. After the build, input reaches the game through the menu
 * button's handler and the touch controls.
 */
using System.Globalization;
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.TouchControls;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>The mission HUD while the robot roams: the level caption, the controls, a way back, and the touch controls.</summary>
public static class GamePlayHud
{
    private static readonly Colour _panel = new(0.05f, 0.08f, 0.14f, 0.72f);

    public static SceneObject Build(Scene scene, string caption)
    {
        var canvas = UiBuilder.Canvas(scene, "GamePlayCanvas");
        var header = UiBuilder.Image(canvas, "LevelPanel", 20, 20, 300, 56, _panel);
        UiBuilder.Text(header.Object, "levelNumberText", caption, 16, 0, 280, 56, 28);
        var back = UiBuilder.Button(canvas, "MenuButton", "MENU", 0, 0, 140, 52, () => scene.Host.Scenes.Load(GameScenes.LevelSelection));
        // The builder's 0, 0 is only a start: anchor and pivot (1, 0) pin the button to the top
        // right corner, 20 units in from both edges, whatever the canvas width.
        back.GetComponent<RectTransform>()!.SetAnchored(new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(140f, 52f), new Vector2(1f, 0f));
        var hint = UiBuilder.Text(canvas, "ControlsHint", "WASD move  ·  Shift run  ·  Space jump  ·  click to look around, Esc to free the mouse", 0, 0, 1280, 30, 18, TextAlignment.MiddleCenter);
        hint.GetComponent<RectTransform>()!.SetAnchored(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(1280f, 30f), new Vector2(0.5f, 1f));
        TouchControlsBuilder.Joystick(canvas, "Joystick");
        // The key is looked up in the bindings, so the touch button stands for whichever key means
        // jump when the HUD is built.
        var jump = TouchControlsBuilder.Button(canvas, "JumpButton", "JUMP", 0, 0, 120, scene.Host.Input.Bindings.KeyFor(GameAction.Jump));
        jump.GetComponent<RectTransform>()!.SetAnchored(new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(120f), new Vector2(1f, 1f));
        return canvas;
    }

    /// <summary>"Level : n" in the levelled modes, "Battle ZONE" in the battle zone.</summary>
    public static string Caption(int mode, int level) =>
        mode == 2 ? "Battle ZONE" : "Level : " + level.ToString(CultureInfo.InvariantCulture);
}
