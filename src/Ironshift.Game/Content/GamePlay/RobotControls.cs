using System.Numerics;
using Ironshift.Game.Mission;
using Ironshift.Game.Player.Flight;
using Ironshift.Game.Player.Forms;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// One robot's control canvas, hidden until the level starts: the transform button and the ring of seven form
/// buttons it opens, the racing car and the jet behind lock overlays until the career opens them, the drone and the
/// helicopter behind covers that an advertisement lifts for the mission.
/// </summary>
public static class RobotControls
{
    private const float SlotWidth = 82f;
    private const float SlotGap = 8f;
    private const float SlotHeight = 84f;

    public sealed record Controls(SceneObject Canvas, SceneObject TransformButton, Animator ButtonRing, SceneObject F1Lock, SceneObject JetLock, SceneObject DroneLock, SceneObject HeliLock, SceneObject DroneButton);

    private static readonly (string Label, Action<GameManager> Switch)[] _forms =
    [
        ("CAR", m => m.robotToCar(GameManager.SportsCarForm)),
        ("RACER", m => m.robotToCar(GameManager.RacingCarForm)),
        ("BUS", m => m.robotToCar(GameManager.BusForm)),
        ("DRONE", m => m.robotToDrone(GameManager.DroneForm)),
        ("JET", m => m.robotToDrone(GameManager.JetForm)),
        ("HELI", m => m.robotToDrone(GameManager.HeliForm)),
        ("FLYER", m => m.robotToDrone(GameManager.FlyingRobotForm)),
    ];

    public const int F1Slot = 1;
    public const int DroneSlot = 3;
    public const int JetSlot = 4;
    public const int HeliSlot = 5;

    public static Controls Build(Scene scene, string name)
    {
        var canvas = UiBuilder.Canvas(scene, name);
        canvas.SetActive(false);
        // Wide enough for the label with its key beside it.
        var transform = UiBuilder.Button(canvas, "transformBtn", "TRANSFORM", 0, 0, 210, 56, () => GameManager.instance?.PlayAppearAnimation(0));
        Anchor(transform.Object, new Vector2(1f, 1f), new Vector2(-40f, -250f), new Vector2(210f, 56f));
        var size = new Vector2((_forms.Length * SlotWidth) + ((_forms.Length - 1) * SlotGap), SlotHeight);
        var ring = UiBuilder.Panel(canvas, "buttonsContainer", 0, 0, size.X, size.Y);
        Anchor(ring, new Vector2(1f, 1f), new Vector2(-180f, -60f), size);
        var animator = ring.AddComponent<Animator>(a => a.Controller = UiStates.ButtonRing);
        var buttons = UiBuilder.Panel(ring, "Forms", 0, 0, size.X, size.Y);
        buttons.SetActive(false);
        ring.AddComponent<ButtonRingView>(v => (v.ring, v.buttons) = (animator, buttons));
        var slots = new Button[_forms.Length];
        for (var i = 0; i < _forms.Length; i++)
        {
            var (label, change) = _forms[i];
            slots[i] = UiBuilder.Button(buttons, "btn_" + label.ToLowerInvariant(), label, i * (SlotWidth + SlotGap), 0, SlotWidth, SlotHeight, () =>
            {
                if (GameManager.instance is { } mission)
                    change(mission);
            });
        }
        var f1Lock = Lock(slots[F1Slot], "F1Lock", () => UIManager.instance?.ShowF1Message());
        var jetLock = Lock(slots[JetSlot], "JetLock", () => UIManager.instance?.ShowJetMessage());
        var droneLock = AdLock(Lock(slots[DroneSlot], "DroneLock", () => GameManager.instance?.unlockDroneAd()));
        var heliLock = AdLock(Lock(slots[HeliSlot], "HeliLock", () => GameManager.instance?.unlockHeliAd()));
        canvas.AddComponent<FormRingKeys>(k => (k.transformButton, k.slots, k.locks) = (transform, slots, [null, f1Lock, null, droneLock, jetLock, heliLock, null]));
        canvas.AddComponent<FormRingLabels>(l => (l.transformButton, l.slots, l.names) = (transform, slots, [.. _forms.Select(f => f.Label)]));
        // The drone's button pops while enemy drones are about.
        slots[DroneSlot].Object.AddComponent<Animator>(a => a.Controller = UiStates.ButtonPop);
        return new Controls(canvas, transform.Object, animator, f1Lock, jetLock, droneLock, heliLock, slots[DroneSlot].Object);
    }

    /// <summary>
    /// The jet-pack button, shown while <paramref name="body"/> is off the ground: pressed, the robot slams down
    /// onto the street in a spray of dust.
    /// </summary>
    public static void JetPack(SceneObject canvas, ThirdPersonController body)
    {
        var slam = body.GetComponent<ApplyDownForce>();
        var button = UiBuilder.Button(canvas, "jetpackBtn", "SLAM", 0, 0, 120, 56, () =>
        {
            // Each press slams afresh: the slam acts when it is switched on.
            if (slam is null)
                return;
            slam.Enabled = false;
            slam.Enabled = true;
        });
        // Over the jump button that lifted the robot, in the gap beside the power buttons.
        Anchor(button.Object, new Vector2(1f, 1f), new Vector2(-40f, -176f), new Vector2(120f, 56f));
        button.Object.SetActive(false);
        canvas.AddComponent<JetPackButton>(j => (j.anim, j.jetpackBtn) = (body.GetComponent<Animator>(), button.Object));
    }

    /// <summary>Says on a cover that tapping it plays an advertisement that opens the form.</summary>
    private static SceneObject AdLock(SceneObject cover)
    {
        var note = UiBuilder.Text(cover, "AdNote", "AD", 0, SlotHeight - 26f, SlotWidth, 22, 16, TextAlignment.MiddleCenter);
        note.Color = new Colour(1f, 0.82f, 0.25f);
        note.RaycastTarget = false;
        return cover;
    }

    /// <summary>A dimming cover with a padlock over a form button; tapping it says when the form opens.</summary>
    private static SceneObject Lock(Button form, string name, Action explain)
    {
        var cover = UiBuilder.Image(form.Object, name, 0, 0, SlotWidth, SlotHeight, new Colour(0.05f, 0.06f, 0.1f, 0.7f));
        cover.Object.AddComponent<Button>(b => b.OnClick = explain);
        var padlock = UiBuilder.Image(cover.Object, "Padlock", (SlotWidth - 28f) / 2f, 8, 28, 28, Colour.White);
        padlock.Picture = Frontend.Icons.Lock(28, Colour.White);
        padlock.RaycastTarget = false;
        return cover.Object;
    }
}
