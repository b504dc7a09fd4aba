using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation;

/// <summary>A hit's flash: its light fades out over its life and then the object removes itself.</summary>
public sealed class HitFlash : Behaviour
{
    public float life = 0.25f;

    private Light? _light;
    private float _intensity;
    private float _age;

    protected override void OnCreate()
    {
        _light = GetComponent<Light>();
        _intensity = _light?.Intensity ?? 0f;
        Object.Remove(life + 0.5f);
    }

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        if (_light is not null)
            _light.Intensity = _intensity * Math.Clamp(1f - (_age / life), 0f, 1f);
    }
}
