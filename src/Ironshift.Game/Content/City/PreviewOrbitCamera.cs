using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Content.City;

/// <summary>
/// Circles a point while looking at it, for looking over content. Left and right arrows turn the orbit, up and down
/// move in and out, page up and down raise and lower it.
/// </summary>
public sealed class PreviewOrbitCamera : Behaviour
{
    public Vector3 Centre;
    public float Radius = 40f;
    public float Height = 15f;

    /// <summary>Where the orbit starts, in degrees about the centre; 0 looks along +Z.</summary>
    public float Angle;

    /// <summary>Degrees per second of the slow automatic turn.</summary>
    public float Speed = 6f;

    private const float TurnRate = 60f;
    private const float ZoomRate = 30f;

    protected override void OnLateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var turn = (Input.IsHeld(Key.Right) ? 1f : 0f) - (Input.IsHeld(Key.Left) ? 1f : 0f);
        var zoom = (Input.IsHeld(Key.Down) ? 1f : 0f) - (Input.IsHeld(Key.Up) ? 1f : 0f);
        var lift = (Input.IsHeld(Key.PageUp) ? 1f : 0f) - (Input.IsHeld(Key.PageDown) ? 1f : 0f);
        Angle += ((turn * TurnRate) + Speed) * dt;
        Radius = Math.Clamp(Radius + (zoom * ZoomRate * dt), 5f, 600f);
        Height = Math.Clamp(Height + (lift * ZoomRate * dt), 1f, 400f);
        var (sin, cos) = MathF.SinCos(Euler.ToRadians(Angle));
        Transform.Position = Centre + new Vector3(-sin * Radius, Height, -cos * Radius);
        Transform.LookAt(Centre);
    }
}
