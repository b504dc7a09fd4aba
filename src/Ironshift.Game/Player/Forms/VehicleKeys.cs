using Ironshift.Game.Player.Weapons;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Player.Forms;

/// <summary>
/// A vehicle form's controls on keys, mouse and pad, read while its canvas is up: fire and missile held pull the
/// form's triggers (the HUD buttons hold the same keys), nitro held floors the car, transform turns back into the robot.
/// </summary>
public sealed class VehicleKeys : Behaviour
{
    [Optional("an unarmed form has no guns")]
    public FireButtonShooter[] guns = [];

    [Optional("a form without a launcher has no missiles")]
    public FireButtonShooter[] missiles = [];

    [Optional("only the cars have nitro")]
    public noscontroller? nitro;

    public Button? robotButton;

    private bool _nitroHeld;

    // The press that brought this canvas up belongs to the canvas it came from.
    private long _shownOnFrame = -1;

    protected override void OnEnable() => _shownOnFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        var running = Time.TimeScale > 0f;
        foreach (var gun in guns)
            gun.isShooting = running && Input.IsHeld(GameAction.Fire);
        foreach (var launcher in missiles)
            launcher.isMissile = running && Input.IsHeld(GameAction.Missile);
        Nitro(running && Input.IsHeld(GameAction.Nitro));
        if (running && Time.FrameCount != _shownOnFrame && Input.WasPressed(GameAction.Transform) && robotButton is { Interactable: true })
            robotButton.OnClick?.Invoke();
    }

    protected override void OnDisable()
    {
        _shownOnFrame = -1;
        foreach (var shooter in guns.Concat(missiles))
            (shooter.isShooting, shooter.isMissile) = (false, false);
        Nitro(false);
    }

    private void Nitro(bool held)
    {
        if (nitro is null || held == _nitroHeld)
            return;
        _nitroHeld = held;
        if (held)
            nitro.mouseDown();
        else
            nitro.mouseUp();
    }
}
