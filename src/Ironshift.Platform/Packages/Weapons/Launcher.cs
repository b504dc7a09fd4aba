using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Packages.Weapons;

/// <summary>
/// A gun or missile rack: asked to fire, it spawns a copy of <see cref="ProjectileTemplate"/> at its muzzle and
/// sends it off along the muzzle's forward, no faster than <see cref="RateOfFire"/> allows.
/// </summary>
public sealed class Launcher : Behaviour
{
    /// <summary>The projectile each shot copies; the game swaps it to change the bullet kind.</summary>
    [Optional("an unarmed launcher fires nothing until a template is given")]
    public SceneObject? ProjectileTemplate;

    [Optional("without a muzzle the launcher fires from its own object")]
    public Transform? Muzzle;

    /// <summary>Shots per second.</summary>
    public float RateOfFire = 8f;

    /// <summary>Speed a projectile leaves the muzzle with, metres per second, when it has a body.</summary>
    public float MuzzleSpeed = 90f;

    /// <summary>Largest angle off the muzzle's forward, degrees, a shot may stray.</summary>
    public float Spread;

    private float _nextShotAt = float.NegativeInfinity;

    /// <summary>The copy of the last shot, while it lasts.</summary>
    public SceneObject? LastShot { get; private set; }

    /// <summary>Fires a shot if the rate of fire allows one now; true when it did.</summary>
    public bool TryFire()
    {
        if (ProjectileTemplate is null || !IsActiveAndEnabled || Time.Time < _nextShotAt)
            return false;
        // Shots are earned over time, so a fast gun called twice in a frame fires twice, but never faster than its rate.
        var interval = RateOfFire <= 0f ? float.PositiveInfinity : 1f / RateOfFire;
        _nextShotAt = MathF.Max(_nextShotAt, Time.Time - Time.DeltaTime) + interval;
        var muzzle = Muzzle ?? Transform;
        var rotation = Strayed(muzzle.Rotation);
        LastShot = Spawn(ProjectileTemplate, muzzle.Position, rotation);
        if (LastShot.GetComponent<Rigidbody>() is { } body)
            body.Velocity = Vector3.Transform(Vector3.UnitZ, rotation) * MuzzleSpeed;
        return true;
    }

    private Quaternion Strayed(Quaternion aim)
    {
        if (Spread <= 0f)
            return aim;
        var yaw = Euler.ToRadians(Random.Range(-Spread, Spread));
        var pitch = Euler.ToRadians(Random.Range(-Spread, Spread));
        return aim * Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
