using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Frontend;

/// <summary>Gently grows and shrinks a button to draw the eye, in real time so a paused clock does not freeze it.</summary>
public sealed class AttentionPulse : Behaviour
{
    public float amount = 0.06f;
    public float speed = 4f;

    protected override void OnUpdate()
    {
        var scale = 1f + (amount * (0.5f + (0.5f * MathF.Sin(Time.RealTime * speed))));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnDisable() => Transform.LocalScale = Vector3.One;
}
