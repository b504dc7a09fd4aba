using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Frontend;

/// <summary>Gently swells and shrinks a button to draw the eye; disabling it puts the size back.</summary>
public sealed class AttentionPulse : Behaviour
{
    public float amount = 0.06f;

    /// <summary>Swells per second.</summary>
    public float rate = 1.6f;

    private float _phase;

    protected override void OnUpdate()
    {
        _phase += Time.UnscaledDeltaTime * rate * MathF.Tau;
        Transform.LocalScale = new Vector3(1f + (amount * MathF.Sin(_phase)), 1f + (amount * MathF.Sin(_phase)), 1f);
    }

    protected override void OnDisable()
    {
        _phase = 0f;
        Transform.LocalScale = Vector3.One;
    }
}
