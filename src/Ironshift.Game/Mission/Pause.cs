using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Mission;

/// <summary>
/// The mouse side of the pause: the cursor is freed and the mouse-look on this object stopped while the HUD is
/// paused, and both come back on resume. The HUD owns the pause key, so this only follows it.
/// </summary>
public sealed class Pause : Behaviour
{
    public bool Paused;

    private OrbitCamera? _mouseLook;

    protected override void OnCreate() => _mouseLook = GetComponent<OrbitCamera>();

    // After the frame callbacks, so the look camera never sees the key that resumed the game.
    protected override void OnLateUpdate()
    {
        var paused = UIManager.instance.Exists() && UIManager.instance.Paused;
        if (paused == Paused)
            return;
        Paused = paused;
        Input.CursorLocked = !paused;
        if (_mouseLook is not null)
            _mouseLook.Enabled = !paused;
    }
}
