using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.World.Hazards;

/// <summary>The air strike's missile: it dives along its nose, bursts where it strikes and asks the strike whether the player was caught.</summary>
public sealed class MissileMover : Behaviour
{
    public const float EffectSeconds = 2f;
    public const float RemoveAfterImpact = 5f;

    public int Lifetime = 10;
    public float Speed = 80f;

    [Optional("a missile may land unseen")]
    public SceneObject? collisionEffect;

    [Optional("a missile may fall silently")]
    public AudioClip? missileSound;

    private bool _struck;

    protected override void OnStart()
    {
        GetComponent<AudioSource>()?.PlayOneShot(missileSound);
        Remove(Object, Lifetime);
        GetComponent<Rigidbody>()?.AddForce(Transform.Forward * Speed, ForceMode.Impulse);
    }

    // It may bounce and touch again before it goes; the strike's own flag keeps the damage to one.
    protected override void OnContactEnter(Contact contact)
    {
        if (collisionEffect is not null)
        {
            var at = contact.Points.Count > 0 ? contact.Points[0] : Transform.Position;
            Remove(Spawn(collisionEffect, at, Transform.Rotation), EffectSeconds);
        }
        AirStrike.instance?.DetectPlayerInRange();
        if (_struck)
            return;
        _struck = true;
        Remove(Object, RemoveAfterImpact);
    }
}
