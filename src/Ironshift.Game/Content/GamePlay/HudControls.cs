/*
 * Lays out the on-screen controls for the player's body and hands the buttons and their lock
 * covers to the UIManager. Build makes the stick, the jump button, both power rows and the hint
 * pointers first, then wires clicks so that using a control also closes its hint. It then splits
 * by rule: a third-person body gets fire and run buttons with the power rows hidden, while a robot
 * gets the components that manage its powers and keys. Power numbers run from 1 to 6, while the
 * arrays that hold their buttons, locks and colours start at 0.
 */
using System.Globalization;
using System.Numerics;
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Player;
using Ironshift.Game.Player.Forms;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.Packages.TouchControls;
using Ironshift.Platform.UI;
using static Ironshift.Game.Content.GamePlay.MissionWidgets;

namespace Ironshift.Game.Content.GamePlay;

/// <summary>
/// The robot's controls on the HUD: the stick, the jump button and the six power buttons (the last four locked
/// until the career opens them), with hint pointers in the career and a short hold-back whenever they come up.
/// </summary>
public static class HudControls
{
    private const float PowerSize = 84f;
    private const float PowerGap = 14f;

    /// <summary>
    /// Indexed by power number less one, so it needs an entry for each of the six powers; a shorter
    /// list would throw while the buttons are built.
    /// </summary>
    private static readonly Colour[] _powerColours =
    [
        new(0.95f, 0.45f, 0.2f),
        new(0.85f, 0.3f, 0.35f),
        new(0.3f, 0.6f, 1f),
        new(0.95f, 0.75f, 0.2f),
        new(0.6f, 0.4f, 0.95f),
        new(0.25f, 0.85f, 0.75f),
    ];

    public static void Build(Scene scene, SceneObject hudCanvas, UIManager hud)
    {
        var controls = UiBuilder.Panel(hudCanvas, "RobotControls", 0, 0, 0, 0);
        controls.GetComponent<RectTransform>()!.Stretch();
        var stick = TouchControlsBuilder.Joystick(controls, "Joystick").Object;
        var jump = TouchControlsBuilder.Button(controls, "JumpButton", "JUMP", 0, 0, 120, scene.Host.Input.Bindings.KeyFor(GameAction.Jump));
        Anchor(jump.Object, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(120f));
        var (top, bottom, keys) = PowerButtons(controls, hud);
        var pointers = HandPointers(controls);
        // The pointer numbers are positions in the array HandPointers makes: 1 is the jump hint
        // and 2 the powers hint.
        jump.GetComponent<Button>()!.OnClick = () => pointers.ClosePointer(1);
        foreach (var power in keys.Buttons)
        {
            // The attack handler is kept in a local before OnClick is replaced. Calling
            // power.OnClick from inside the new handler would call itself without end.
            var strike = power.OnClick;
            power.OnClick = () =>
            {
                strike?.Invoke();
                pointers.ClosePointer(2);
            };
        }
        // The third-person character has no robot powers.
        if (GameManager.Rules.ThirdPersonBody)
        {
            // The rows are hidden rather than left unbuilt, so the UIManager's button and lock
            // fields are filled in this mode too. The return below keeps the robot-only components
            // off these controls.
            top.SetActive(false);
            bottom.SetActive(false);
            var fire = TouchControlsBuilder.Button(controls, "FireButton", "FIRE", 0, 0, 120, Key.None);
            fire.Action = GameAction.Fire;
            Anchor(fire.Object, new Vector2(1f, 1f), new Vector2(-180f, -40f), new Vector2(120f));
            // Running lasts as long as the button is held, so it uses press and release instead of
            // a click. Runfast.instance is read at each event, and nothing happens while there is
            // none.
            var sprint = UiBuilder.Button(controls, "RunButton", "RUN", 0, 0, 120, 120);
            (sprint.OnPress, sprint.OnRelease) = (() => Runfast.instance?.mouseDown(), () => Runfast.instance?.mouseUp());
            sprint.GetComponent<Image>()!.Round = true;
            Anchor(sprint.Object, new Vector2(1f, 1f), new Vector2(-320f, -40f), new Vector2(120f));
            controls.AddComponent<EnableButtons>(e => e.touchBtns = [stick, jump.Object, fire.Object, sprint.Object]);
            return;
        }
        controls.AddComponent<EnableButtons>(e => e.touchBtns = [stick, jump.Object, top, bottom]);
        // The stick and the jump button stay out of this list because the third-person body uses
        // them too; the hints go in beside the power rows.
        controls.AddComponent<RobotOnlyControls>(r => r.powerButtons = [top, bottom, .. pointers.handPointers]);
        controls.AddComponent<RobotKeys>(k => (k.powerButtons, k.powerLocks, k.shownWith) = (keys.Buttons, keys.Locks, [top, bottom]));
    }

    /// <summary>Two rows of three left of the jump button: powers 1 to 3 on top, 4 to 6 below.</summary>
    private static (SceneObject Top, SceneObject Bottom, (Button[] Buttons, SceneObject?[] Locks) Keys) PowerButtons(SceneObject controls, UIManager hud)
    {
        // Offsets count up from the bottom edge as negative numbers: the lower row sits at -50 and
        // the upper one at -50 - 84 - 14 = -148, which leaves one gap between them.
        var top = PowerRow(controls, "PowerRowTop", -50f - PowerSize - PowerGap, 1);
        var bottom = PowerRow(controls, "PowerRowBottom", -50f, 4);
        hud.robot_Btn_magicBall = top.Buttons[2];
        hud.robot_btn_kick = bottom.Buttons[0];
        hud.robot_btn_kick2 = bottom.Buttons[1];
        hud.robot_btn_kick3 = bottom.Buttons[2];
        // Power 3 opens one level before the other three; a locked button says when it opens.
        hud.robot_btn_kick_dumy = Lock(top.Buttons[2], hud.showBall_Message);
        // The lock fields pair with the buttons by position, not by name: robot_btn_kick_dumy
        // covers power 3, and the three robot_Btn_magicBall_dumy fields cover powers 4 to 6.
        hud.robot_Btn_magicBall_dumy = Lock(bottom.Buttons[0], hud.showKick_Message);
        hud.robot_Btn_magicBall_dumy2 = Lock(bottom.Buttons[1], hud.showKick_Message);
        hud.robot_Btn_magicBall_dumy3 = Lock(bottom.Buttons[2], hud.showKick_Message);
        // Runs parallel to the joined button array, so index 2 is power 3 in both. Powers 1 and 2
        // have no lock and hold null, which keeps the later entries in step.
        SceneObject?[] locks = [null, null, hud.robot_btn_kick_dumy, hud.robot_Btn_magicBall_dumy, hud.robot_Btn_magicBall_dumy2, hud.robot_Btn_magicBall_dumy3];
        return (top.Row, bottom.Row, ([.. top.Buttons, .. bottom.Buttons], locks));
    }

    private static (SceneObject Row, Button[] Buttons) PowerRow(SceneObject controls, string name, float bottom, int firstPower)
    {
        // Three buttons and two gaps make 3 × 84 + 2 × 14 = 280 units. The buttons start at 0, 98
        // and 196, and the last one ends exactly at 280.
        var size = new Vector2((3 * PowerSize) + (2 * PowerGap), PowerSize);
        var row = UiBuilder.Panel(controls, name, 0, 0, size.X, size.Y);
        Anchor(row, new Vector2(1f, 1f), new Vector2(-180f, bottom), size);
        var buttons = new Button[3];
        for (var i = 0; i < buttons.Length; i++)
            buttons[i] = PowerButton(row, firstPower + i, i * (PowerSize + PowerGap), 0);
        return (row, buttons);
    }

    private static Button PowerButton(SceneObject grid, int power, float x, float y)
    {
        var number = power.ToString(CultureInfo.InvariantCulture);
        var button = UiBuilder.Button(grid, "Power" + number, "", x, y, PowerSize, PowerSize);
        // The player is looked up at each click, not when the button is built, so the attack goes
        // to whichever body is active then. With no active player, or one without a
        // CustomCharacterController, the click does nothing.
        button.OnClick = () => GameManager.instance?.activePlayer?.GetComponent<CustomCharacterController>()?.AttackPower(power);
        var face = button.GetComponent<Image>()!;
        face.Color = _powerColours[power - 1];
        face.Round = true;
        var ring = UiBuilder.Image(button.Object, "Ring", 8, 8, PowerSize - 16, PowerSize - 16, new Colour(0f, 0f, 0f, 0.25f));
        ring.Round = true;
        // The ring is decoration on top of the button and must not catch the pointer meant for it.
        ring.RaycastTarget = false;
        UiBuilder.Text(button.Object, "Number", number, 0, 12, PowerSize, 40, 36, TextAlignment.MiddleCenter);
        UiBuilder.Text(button.Object, "Label", "POWER", 0, 50, PowerSize, 18, 13, TextAlignment.MiddleCenter);
        return button;
    }

    /// <summary>A dimming cover with a padlock badge over a power button; the button underneath is greyed until it opens.</summary>
    private static SceneObject Lock(Button power, Action explain)
    {
        power.Interactable = false;
        var cover = UiBuilder.Image(power.Object, "Lock", 0, 0, PowerSize, PowerSize, new Colour(0.05f, 0.06f, 0.1f, 0.35f));
        cover.Round = true;
        // The cover is a button of its own, so a tap on a locked power runs the explanation
        // instead of the attack. Opening a power takes two steps: removing this cover and making
        // the button underneath interactable again.
        cover.Object.AddComponent<Button>(b => b.OnClick = explain);
        var badge = UiBuilder.Image(cover.Object, "Badge", PowerSize - 32f, 0, 32, 32, new Colour(0.08f, 0.1f, 0.16f, 0.95f));
        badge.Round = true;
        badge.RaycastTarget = false;
        var padlock = UiBuilder.Image(badge.Object, "Padlock", 4, 3, 24, 24, Colour.White);
        padlock.Picture = Icons.Lock(24, Colour.White);
        padlock.RaycastTarget = false;
        return cover.Object;
    }

    /// <summary>Career-only hints over the stick, the jump button and the powers.</summary>
    private static HandPointerHandler HandPointers(SceneObject controls)
    {
        var layer = UiBuilder.Panel(controls, "HandPointers", 0, 0, 0, 0);
        layer.GetComponent<RectTransform>()!.Stretch();
        // The order is fixed by the numbers Build passes to ClosePointer: move, jump, powers.
        SceneObject[] pointers =
        [
            Pointer(layer, "MovePointer", "MOVE", new Vector2(0f, 1f), new Vector2(140f, -262f)),
            Pointer(layer, "JumpPointer", "JUMP", new Vector2(1f, 1f), new Vector2(-100f, -182f)),
            Pointer(layer, "PowerPointer", "POWERS", new Vector2(1f, 1f), new Vector2(-320f, -240f)),
        ];
        layer.AddComponent<LevelDataDisplayManager>(d => d.isTargetBase = true);
        return layer.AddComponent<HandPointerHandler>(h => h.handPointers = pointers);
    }

    /// <summary>
    /// Each row is filled as far as its half-width, which shrinks from 11.625 pixels at y = 0 to
    /// 0.375 at y = 15, and the clamp turns the last pixel into a soft edge. At y = 0, x = 0 the
    /// alpha is 11.625 - 11.5 + 0.5 = 0.625; at y = 15 only the two middle pixels show, at 0.375.
    /// </summary>
    private static Picture DownArrow => Pictures.Cached("hud down arrow", () => Picture.Create("down arrow", 24, 16, (x, y) =>
        Colour.White.WithAlpha(Math.Clamp((12f * (1f - ((y + 0.5f) / 16f))) - Math.Abs(x + 0.5f - 12f) + 0.5f, 0f, 1f))));

    /// <summary>A hidden tag with a label and an arrow whose tip sits on the anchor point.</summary>
    private static SceneObject Pointer(SceneObject layer, string name, string label, Vector2 anchor, Vector2 offset)
    {
        var size = new Vector2(110f, 48f);
        var tag = UiBuilder.Panel(layer, name, 0, 0, size.X, size.Y);
        // The pivot is the middle of the tag's bottom edge. The 32-unit box and the 16-unit arrow
        // fill the 48-unit height, so the arrow's tip lands on the offset point.
        Anchor(tag, anchor, offset, size, new Vector2(0.5f, 1f));
        var box = UiBuilder.Image(tag, "Box", 0, 0, size.X, 32, Accent);
        box.RaycastTarget = false;
        UiBuilder.Text(box.Object, "Text", label, 0, 0, size.X, 32, 18, TextAlignment.MiddleCenter);
        var arrow = UiBuilder.Image(tag, "Arrow", (size.X - 24f) / 2f, 32, 24, 16, Accent);
        arrow.Picture = DownArrow;
        arrow.RaycastTarget = false;
        tag.SetActive(false);
        return tag;
    }
}
