using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Player.Flight;

/// <summary>A downward slam: switched on, the body drops hard and its dust bursts a moment later.</summary>
public sealed class ApplyDownForce : Behaviour
{
    public const float SlamSpeed = 15f;

    [Optional("taken from the object when it is switched on")]
    public Rigidbody? rb;

    [Optional("a slam may land without dust")]
    public ParticleSystem? particle;

    protected override void OnEnable()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is not null)
            rb.Velocity = new Vector3(0f, -SlamSpeed, 0f);
        Schedule(nameof(PlayParticle), 0.35f);
    }

    protected override void OnDisable() => particle?.Stop();

    public void PlayParticle() => particle?.Play();
}
