using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Packages.Shattering;

/// <summary>A flying piece of a shattered mesh: it lives its time, shrinks away over the last part of it, and goes.</summary>
public sealed class ShatterPiece : Behaviour
{
    public float Lifetime = 3f;
    public float FadeTime = 1f;

    private float _age;
    private Vector3 _scale;

    protected internal override void OnStart() => _scale = Transform.LocalScale;

    protected internal override void OnUpdate()
    {
        _age += Time.DeltaTime;
        var left = Lifetime - _age;
        if (left <= 0f)
        {
            Object.Remove();
            return;
        }
        if (left < FadeTime)
            Transform.LocalScale = _scale * (left / FadeTime);
    }
}
