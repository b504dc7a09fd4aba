using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>
/// The body shown in place of a killed enemy: it slides backwards until its fall (an animation event), then lies
/// still, goes after a while and leaves a death effect where it was.
/// </summary>
public sealed class ReplacementScript : Behaviour
{
    public float destroyBodyAfter;
    public bool isNew;
    public float forceAmount;
    public Rigidbody? rigidbody;
    [Optional("a body without its own animation")]
    public Animator? animator;
    public bool hasFallenDown;
    [Optional("only a flying robot's body keeps its robot")]
    public SceneObject? flyingRobot;

    /// <summary>Two death effects; a new-style body always uses the second.</summary>
    public List<SceneObject> deathParticles = [];

    protected override void OnUpdate()
    {
        if (!hasFallenDown && rigidbody.Exists())
            rigidbody.Velocity = -forceAmount * Transform.Forward;
    }

    public void FallDown()
    {
        if (hasFallenDown)
            return;
        hasFallenDown = true;
        rigidbody?.RemoveSelf();
        rigidbody = null;
        Object.Remove(destroyBodyAfter);
    }

    protected override void OnRemoved()
    {
        if (DeathEffect() is { } effect && effect.Exists())
            Spawn(effect, Transform.Position, effect.Transform.Rotation);
    }

    private SceneObject? DeathEffect() => deathParticles.Count switch
    {
        0 => null,
        1 => deathParticles[0],
        _ => isNew ? deathParticles[1] : deathParticles[Random.Range(0, 2)],
    };
}
