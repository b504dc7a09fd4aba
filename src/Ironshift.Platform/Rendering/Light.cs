using Ironshift.Platform.Core;

namespace Ironshift.Platform.Rendering;

/// <summary>Lights the scene: a directional sun shining along the object's forward axis, or a point light with a range.</summary>
public sealed class Light : Behaviour
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point light reaches, in metres.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => RenderRegistry.For(Host).Add(this);

    protected internal override void OnDisable() => RenderRegistry.For(Host).Remove(this);
}
