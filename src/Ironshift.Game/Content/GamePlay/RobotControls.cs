using System.Numerics;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>One robot's control canvas, hidden until the level starts: the transform button and the ring its form buttons sit in.</summary>
public static class RobotControls
{
    public sealed record Controls(SceneObject Canvas, SceneObject TransformButton, Animator ButtonRing);

    public static Controls Build(Scene scene, string name)
    {
        var canvas = UiBuilder.Canvas(scene, name);
        canvas.SetActive(false);
        var button = UiBuilder.Button(canvas, "transformBtn", "TRANSFORM", 0, 0, 150, 56).Object;
        Anchor(button, new Vector2(1f, 1f), new Vector2(-25f, -180f), new Vector2(150f, 56f));
        // The vehicle forms cannot be driven yet; a button that promised them would do nothing.
        button.SetActive(false);
        var ring = UiBuilder.Panel(canvas, "buttonsContainer", 0, 0, 420, 90);
        Anchor(ring, new Vector2(1f, 1f), new Vector2(-190f, -170f), new Vector2(420f, 90f));
        var animator = ring.AddComponent<Animator>(a => a.Controller = UiStates.ButtonRing);
        return new Controls(canvas, button, animator);
    }
}
