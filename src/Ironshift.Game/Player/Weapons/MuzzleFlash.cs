/*
 * Watches the launcher's last shot each frame and restarts a clock when it changes, which keeps
 * the flash active while it runs.
 */
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Weapons;

namespace Ironshift.Game.Player.Weapons;

/// <summary>Flashes the muzzle for a moment whenever its launcher lets a shot go.</summary>
public sealed class MuzzleFlash : Behaviour
{
    public const float Seconds = 0.05f;

    public SceneObject? flash;

    private Launcher? _launcher;
    private SceneObject? _lastShot;
    /// <summary>
    /// Starts past any limit, so no flash shows before the first shot.
    /// </summary>
    private float _shownFor = float.PositiveInfinity;

    protected override void OnCreate() => _launcher = GetComponent<Launcher>();

    protected override void OnLateUpdate()
    {
        if (_launcher?.LastShot is { } shot && shot != _lastShot)
        {
            _lastShot = shot;
            _shownFor = 0f;
        }
        // With 0.02-second frames the clock reads 0.02, 0.04, 0.06: two frames lit.
        _shownFor += Time.DeltaTime;
        var shown = _shownFor <= Seconds;
        if (flash is not null && flash.ActiveSelf != shown)
            flash.SetActive(shown);
    }
}
