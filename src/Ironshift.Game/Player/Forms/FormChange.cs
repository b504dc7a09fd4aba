using System.Numerics;
using Ironshift.Game.Content.Effects;
using Ironshift.Game.Presentation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Rendering;

namespace Ironshift.Game.Player.Forms;

/// <summary>
/// The change into this body read on screen: its parts unfold one after another from folded plates, spinning into
/// place within <see cref="Seconds"/>, with a flash and a ring of dust where the change happened.
/// </summary>
public sealed class FormChange : Behaviour
{
    public const float Seconds = 0.45f;

    /// <summary>How small a part starts, as a share of its own size.</summary>
    public const float FoldedScale = 0.08f;

    private static readonly Colour _flash = new(0.7f, 0.85f, 1f);
    private static readonly Colour _dust = new(0.62f, 0.58f, 0.52f, 0.8f);

    private readonly List<(Transform Part, Vector3 Scale, Quaternion Rotation)> _parts = [];
    private float _age = float.PositiveInfinity;

    /// <summary>Whether the parts are still unfolding.</summary>
    public bool Playing => _age < Seconds;

    protected override void OnCreate()
    {
        foreach (var renderer in Object.GetComponentsOnOrBelow<MeshRenderer>(includeInactive: true))
            _parts.Add((renderer.Transform, renderer.Transform.LocalScale, renderer.Transform.LocalRotation));
    }

    /// <summary>Starts the change; <paramref name="from"/> is where the old body stood.</summary>
    public void Play(Vector3 from)
    {
        if (Playing)
            Settle();
        _age = 0f;
        Burst(Scene, from);
        Pose();
    }

    protected override void OnUpdate()
    {
        if (!Playing)
            return;
        _age += Time.DeltaTime;
        if (Playing)
            Pose();
        else
            Settle();
    }

    protected override void OnDisable()
    {
        if (Playing)
            Settle();
        _age = float.PositiveInfinity;
    }

    // Each part opens in its own slice of the change, so the body assembles front to back rather than popping in.
    private void Pose()
    {
        var count = Math.Max(1, _parts.Count);
        for (var i = 0; i < _parts.Count; i++)
        {
            var (part, scale, rotation) = _parts[i];
            var start = 0.6f * Seconds * i / count;
            var share = Math.Clamp((_age - start) / (Seconds - start), 0f, 1f);
            var eased = 1f - ((1f - share) * (1f - share));
            part.LocalScale = scale * (FoldedScale + ((1f - FoldedScale) * eased));
            part.LocalRotation = rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, (1f - eased) * MathF.PI);
        }
    }

    private void Settle()
    {
        foreach (var (part, scale, rotation) in _parts)
        {
            part.LocalScale = scale;
            part.LocalRotation = rotation;
        }
    }

    private static void Burst(Scene scene, Vector3 at)
    {
        var burst = scene.CreateObject("FormChangeBurst");
        burst.Transform.Position = at;
        burst.Transform.Rotation = Transform.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var look = new ParticleLook(_dust, _dust.WithAlpha(0f), StartSize: 0.9f, EndSize: 2.2f, Speed: 6f, Lifetime: 0.8f, Spread: 88f, Gravity: -0.2f);
        var dust = ParticlePulse.Add(burst, look, most: 60);
        dust.Emit(48);
        burst.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Colour = _flash;
            l.Intensity = 8f;
            l.Range = 16f;
        });
        burst.AddComponent<HitFlash>(f => f.life = 0.3f);
    }
}
