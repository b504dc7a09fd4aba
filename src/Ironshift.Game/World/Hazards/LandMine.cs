using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.People;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.World.Hazards;

/// <summary>A land mine: its light blinks until the player steps on it, then it blows once and is gone.</summary>
public sealed class LandMine : Behaviour
{
    public const float Damage = 25f;
    public const float BlinkPeriod = 0.5f;
    public const float BlinkOff = 0.25f;
    public const float BlastSeconds = 0.5f;
    public const float RemoveAfterBlast = 0.25f;

    public Light? pointLight;
    public SceneObject? explosionParticle;

    /// <summary>True once the mine has gone off; later contacts find nothing to set off.</summary>
    public bool Exploded { get; private set; }

    protected override void OnCreate() => ScheduleRepeating(nameof(LightOff), BlinkOff, BlinkPeriod);

    public void LightOff()
    {
        SetLight(false);
        Schedule(nameof(LightOn), BlinkOff);
    }

    public void LightOn() => SetLight(true);

    protected override void OnTriggerEnter(Contact contact)
    {
        if (Exploded || !contact.Other.CompareTag(Tags.Player) || GetComponent<DestroyMines>() is { Clearing: true })
            return;
        Exploded = true;
        MineCount.Lower();
        if (GetComponent<Collider>() is { } trigger)
            trigger.Enabled = false;
        foreach (var body in GetComponentsOnOrBelow<MeshRenderer>())
            body.Enabled = false;
        SetLight(false);
        CancelSchedules();
        explosionParticle?.SetActive(true);
        explosionParticle?.GetComponent<ParticleSystem>()?.Play();
        GameManager.instance?.ReducePlayerHealth(Damage);
        Commotion.Raise(Host, Transform.Position, Commotion.Explosion);
        StartSequence(Clear());
    }

    private IEnumerator<Wait> Clear()
    {
        yield return Wait.Seconds(BlastSeconds);
        explosionParticle?.SetActive(false);
        Remove(Object, RemoveAfterBlast);
    }

    // The bulb shows the blink even where lights are not drawn, so the light's object goes on and off with it.
    private void SetLight(bool on)
    {
        if (pointLight is null)
            return;
        pointLight.Enabled = on;
        if (pointLight.Object != Object)
            pointLight.Object.SetActive(on);
    }
}
