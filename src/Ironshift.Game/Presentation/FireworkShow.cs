using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Presentation;

/// <summary>Bursts its particle systems in turn at random points in the sky above its object, one burst every <see cref="interval"/> real seconds.</summary>
public sealed class FireworkShow : Behaviour
{
    public ParticleSystem[] bursts = [];
    public float interval = 0.7f;
    public int sparks = 70;
    public float spread = 7f;
    public float minHeight = 9f;
    public float maxHeight = 15f;

    private float _untilNext;
    private int _next;

    protected override void OnEnable() => _untilNext = 0.3f;

    protected override void OnUpdate()
    {
        _untilNext -= Time.UnscaledDeltaTime;
        if (_untilNext > 0f || bursts.Length == 0)
            return;
        _untilNext += interval;
        var burst = bursts[_next];
        _next = (_next + 1) % bursts.Length;
        if (!burst.Exists())
            return;
        var offset = new Vector3(Random.Range(-spread, spread), Random.Range(minHeight, maxHeight), Random.Range(-spread, spread));
        burst.Transform.Position = Transform.Position + offset;
        burst.Emit(sparks);
    }
}
