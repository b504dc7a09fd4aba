using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Mission;
using Ironshift.Game.Player.Forms;
using Ironshift.Game.Player.Weapons;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.TouchControls;
using Ironshift.Platform.Packages.Vehicles;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The vehicle forms' control canvases, hidden until their form is on: fire and missile buttons, nitro on the cars,
/// climb and sink in the air, and the robot button that turns back. Every button holds the key it is bound to, so
/// the keys, the mouse and a pad drive the same controls.
/// </summary>
public sealed class FormCanvases(Scene scene, GameManager mission)
{
    private const float Size = 96f;

    // Left of the robot's jump button, which stays on screen in every form.
    private const float FirstButton = 180f;

    public SceneObject Car(string name, CarController car, CarCamera chase, (FireButtonShooter[] Guns, FireButtonShooter[] Missiles) arms)
    {
        var canvas = Hidden(name);
        var keys = Armed(canvas, arms, () => mission.robotToCar(GameManager.BackToRobot));
        var nitro = Hold(canvas, "btn_nitro", "NITRO", GameAction.Nitro, new Vector2(-FirstButton - (2 * (Size + 16f)), -40f));
        keys.nitro = nitro.Object.AddComponent<noscontroller>(n =>
        {
            n.gas = car.GetComponent<CarInput>()!.Gas;
            n.carCamera = chase;
            n.carPlayer = car.Object;
            n.windParticle = Wind(chase.Object);
        });
        nitro.Object.AddComponent<Platform.Audio.AudioSource>(a => (a.Clip, a.Loop) = (Sounds.FormSounds.Nitro, true));
        return canvas;
    }

    public SceneObject Air(string name, (FireButtonShooter[] Guns, FireButtonShooter[] Missiles) arms, bool climbButtons)
    {
        var canvas = Hidden(name);
        Armed(canvas, arms, () => mission.robotToDrone(GameManager.BackToRobot));
        if (climbButtons)
            Climb(canvas);
        return canvas;
    }

    /// <summary>The drone's own climb and sink buttons, on a canvas of their own as the drone shows them.</summary>
    public SceneObject ClimbControls(string name)
    {
        var canvas = Hidden(name);
        Climb(canvas);
        return canvas;
    }

    private SceneObject Hidden(string name)
    {
        var canvas = UiBuilder.Canvas(scene, name);
        canvas.SetActive(false);
        return canvas;
    }

    private VehicleKeys Armed(SceneObject canvas, (FireButtonShooter[] Guns, FireButtonShooter[] Missiles) arms, Action backToRobot)
    {
        Hold(canvas, "btn_fire", "FIRE", GameAction.Fire, new Vector2(-FirstButton, -40f));
        Hold(canvas, "btn_missile", "MISSILE", GameAction.Missile, new Vector2(-FirstButton - 16f - Size, -40f));
        var robot = UiBuilder.Button(canvas, "btn_robot", "ROBOT", 0, 0, 170, 56, backToRobot);
        Anchor(robot.Object, new Vector2(1f, 1f), new Vector2(-40f, -380f), new Vector2(170f, 56f));
        canvas.AddComponent<FormRingLabels>(l => (l.transformButton, l.transformLabel) = (robot, "ROBOT"));
        return canvas.AddComponent<VehicleKeys>(k => (k.guns, k.missiles, k.robotButton) = (arms.Guns, arms.Missiles, robot));
    }

    // The robot's jump button, shown in every form, climbs; this one sinks.
    private static void Climb(SceneObject canvas) =>
        Hold(canvas, "btn_sink", "DOWN", GameAction.Nitro, new Vector2(-40f, -180f));

    private static TouchButton Hold(SceneObject canvas, string name, string label, GameAction action, Vector2 offset)
    {
        var button = TouchControlsBuilder.Button(canvas, name, label, 0, 0, Size, Key.None);
        button.Action = action;
        var face = button.GetComponent<Image>()!;
        face.Round = true;
        face.Color = Accent;
        Anchor(button.Object, new Vector2(1f, 1f), offset, new Vector2(Size));
        return button;
    }

    /// <summary>Streaks rushing past the chase camera while the nitro burns.</summary>
    private static SceneObject Wind(SceneObject camera)
    {
        var existing = camera.Find("Wind");
        if (existing is not null)
            return existing;
        var wind = camera.CreateChild("Wind", active: false);
        wind.Transform.LocalPosition = new Vector3(0f, 0f, 14f);
        wind.Transform.LocalRotation = Transform.LookRotation(-Vector3.UnitZ, Vector3.UnitY);
        ParticleStream.Add(wind, new ParticleLook(
            new Colour(1f, 1f, 1f, 0.55f), new Colour(1f, 1f, 1f, 0f),
            StartSize: 0.08f, EndSize: 0.04f, Speed: 40f, Lifetime: 0.35f, Rate: 120f, Spread: 35f));
        return wind;
    }
}
