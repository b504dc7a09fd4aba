using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation;

/// <summary>Jolts its object on game time: each frame of the jolt its x and y sit off their rest by a random point in the unit circle times the power; afterwards it is put back.</summary>
public sealed class ShakeObject : Behaviour
{
    public float shakeTimer;
    public float shakeAmount;

    private readonly ShakeOffset _offset = new();

    public void ShakeCamera(float shakePower, float shakeDuration)
    {
        if (!float.IsFinite(shakePower) || !float.IsFinite(shakeDuration))
            return;
        shakeAmount = shakePower;
        shakeTimer = shakeDuration;
    }

    protected override void OnDisable()
    {
        shakeTimer = -1f;
        _offset.Restore(Transform);
    }

    protected override void OnLateUpdate()
    {
        if (shakeTimer >= 0f)
        {
            var jolt = Random.InsideUnitCircle() * shakeAmount;
            _offset.Apply(Transform, new Vector3(jolt.X, jolt.Y, 0f));
            shakeTimer -= Time.DeltaTime;
        }
        else
        {
            _offset.Restore(Transform);
        }
    }
}
