using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation;

/// <summary>
/// Plays a one-shot effect each time its object is shown: a burst from every particle system below it, a ring
/// that swells from <see cref="startScale"/> to <see cref="endScale"/>, and a light that fades, all over <see cref="time"/>.
/// </summary>
public sealed class EffectPulse : Behaviour
{
    public int burst = 60;
    public float time = 0.5f;
    public float startScale = 1f;
    public float endScale = 6f;

    [Optional("an effect may have no ring")]
    public Transform? ring;

    [Optional("an effect may have no light")]
    public Light? flash;

    private Vector3 _ringShape = Vector3.One;
    private float _intensity;
    private float _age;

    protected override void OnCreate()
    {
        if (ring is not null)
            _ringShape = ring.LocalScale;
        _intensity = flash?.Intensity ?? 0f;
    }

    protected override void OnEnable()
    {
        _age = 0f;
        foreach (var particles in GetComponentsOnOrBelow<ParticleSystem>())
            particles.Emit(burst);
        Apply(0f);
    }

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        Apply(time > 0f ? Math.Clamp(_age / time, 0f, 1f) : 1f);
    }

    private void Apply(float progress)
    {
        if (ring is not null)
        {
            var eased = 1f - ((1f - progress) * (1f - progress));
            var scale = startScale + ((endScale - startScale) * eased);
            ring.LocalScale = new Vector3(_ringShape.X * scale, _ringShape.Y, _ringShape.Z * scale);
            ring.Object.SetActive(progress < 1f);
        }
        if (flash is not null)
            flash.Intensity = _intensity * (1f - progress);
    }
}
