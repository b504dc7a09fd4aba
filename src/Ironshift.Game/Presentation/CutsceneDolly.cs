using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

/// <summary>
/// Moves a cutscene camera around a focus point on real time and keeps it looking there: over <see cref="duration"/>
/// seconds it sweeps its angle, distance and height from their start to their end values with an ease in and out.
/// One shape of move covers an orbit, a push-in and a crane by its start and end values.
/// </summary>
public sealed class CutsceneDolly : Behaviour
{
    public Transform? focus;
    public float lookHeight = 1.5f;
    public float duration = 10f;
    public float startAngle;
    public float endAngle = 360f;
    public float startDistance = 9f;
    public float endDistance = 9f;
    public float startHeight = 3f;
    public float endHeight = 3f;

    private float _elapsed;

    /// <summary>How far through the move the camera is, 0 to 1.</summary>
    public float Progress => duration <= 0f ? 1f : Math.Clamp(_elapsed / duration, 0f, 1f);

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Place();
    }

    protected override void OnLateUpdate()
    {
        _elapsed += Time.UnscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        if (focus is null)
            return;
        var t = Progress;
        var eased = t * t * (3f - (2f * t));
        var angle = Euler.ToRadians(Lerp(startAngle, endAngle, eased));
        var distance = Lerp(startDistance, endDistance, eased);
        var height = Lerp(startHeight, endHeight, eased);
        var centre = focus.Position;
        // Angle 0 puts the camera in front of the focus (on its +Z side), looking back at it.
        var (sin, cos) = MathF.SinCos(angle);
        Transform.Position = centre + new Vector3(sin * distance, height, cos * distance);
        Transform.LookAt(centre + new Vector3(0f, lookHeight, 0f));
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * t);
}
