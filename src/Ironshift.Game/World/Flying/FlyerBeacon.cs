using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.World.Flying;

/// <summary>A flyer's warning lamp: it blinks, so a drone over the roofs catches the eye before it is close.</summary>
public sealed class FlyerBeacon : Behaviour
{
    public const float Period = 0.8f;
    public const float LitFor = 0.4f;

    public MeshRenderer? lamp;

    [Optional("a lamp may blink without lighting what is round it")]
    public Light? glow;

    private float _clock;

    public bool Lit => _clock < LitFor;

    protected override void OnUpdate()
    {
        _clock = (_clock + Time.DeltaTime) % Period;
        lamp?.Enabled = Lit;
        glow?.Enabled = Lit;
    }
}
