using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

/// <summary>
/// Shakes the camera in real time (so also while the game is paused): for a while each frame its local position
/// sits off its rest by a random point in the unit sphere times the amount, then it is put back. It runs after the
/// camera's follow, so it shakes the view the follow chose.
/// </summary>
public sealed class CameraShake : Behaviour
{
    private static readonly HostStatic<CameraShake> _instance = new(releasedWithObject: true);

    public static CameraShake? instance { get => _instance.Value; set => _instance.Value = value; }

    public Vector3 originalPos;
    public float timeAtCurrentFrame;
    public float timeAtLastFrame;
    public float fakeDelta;

    private readonly ShakeOffset _offset = new();
    private float _left;
    private float _amount;

    /// <summary>Shakes the scene's camera for <paramref name="duration"/> real seconds; a new shake replaces the running one.</summary>
    public static void Shake(float duration, float amount) => instance?.Begin(duration, amount);

    protected override void OnCreate()
    {
        instance = this;
        timeAtLastFrame = Time.RealTime;
    }

    protected override void OnDisable()
    {
        _left = 0f;
        _offset.Restore(Transform);
    }

    private void Begin(float duration, float amount)
    {
        if (!float.IsFinite(duration) || !float.IsFinite(amount))
            return;
        _left = duration;
        _amount = amount;
    }

    protected override void OnLateUpdate()
    {
        timeAtCurrentFrame = Time.RealTime;
        fakeDelta = timeAtCurrentFrame - timeAtLastFrame;
        timeAtLastFrame = timeAtCurrentFrame;
        if (_left > 0f)
        {
            _offset.Apply(Transform, Random.InsideUnitSphere() * _amount);
            originalPos = _offset.Rest;
            _left -= fakeDelta;
        }
        else
        {
            _offset.Restore(Transform);
        }
    }
}
