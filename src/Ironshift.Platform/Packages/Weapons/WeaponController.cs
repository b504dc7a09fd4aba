using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Weapons;

/// <summary>
/// The trigger of an armed form: <see cref="Fire"/> asks the current launcher to shoot. Callers call it every frame
/// while a button is held; the launcher keeps to its rate of fire.
/// </summary>
public sealed class WeaponController : Behaviour
{
    public List<Launcher> Launchers = [];

    public int CurrentLauncher;

    /// <summary>Fires the current launcher; true when a shot left it.</summary>
    public bool Fire() =>
        CurrentLauncher >= 0 && CurrentLauncher < Launchers.Count && Launchers[CurrentLauncher].TryFire();

    /// <summary>Moves to the next launcher, wrapping round.</summary>
    public void NextLauncher() => CurrentLauncher = Launchers.Count == 0 ? 0 : (CurrentLauncher + 1) % Launchers.Count;
}
