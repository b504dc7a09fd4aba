using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Tweens;

namespace Ironshift.Game.Frontend;

/// <summary>Gently grows and shrinks a button to draw the eye, in real time so a paused clock does not freeze it.</summary>
public sealed class AttentionPulse : Behaviour
{
    public float amount = 0.06f;
    public float speed = 4f;

    private Tween? _pulse;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        // One swell and back is a full turn of the old sine, 2π / speed seconds.
        var half = speed > 0f ? MathF.PI / speed : 0f;
        _pulse = Tweens.Scale(Transform, new Vector3(1f + amount, 1f + amount, 1f), half)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetRealTime();
    }

    protected override void OnDisable()
    {
        _pulse?.Kill();
        _pulse = null;
        Transform.LocalScale = Vector3.One;
    }
}
