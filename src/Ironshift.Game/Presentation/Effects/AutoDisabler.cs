using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Hides a headshot mark or a pop-up a while after it appears; a headshot shrinks away first.</summary>
public sealed class AutoDisabler : Behaviour
{
    public const float ShrinkTime = 2f;

    public float time = 2f;
    public bool isHeadshotAnim;

    private Vector3 _scale = Vector3.One;

    protected override void OnCreate() => _scale = Transform.LocalScale;

    protected override void OnEnable()
    {
        // Shown again, a shrunk headshot mark comes back at its own size.
        Transform.LocalScale = _scale;
        StopSequences();
        StartSequence(HideLater());
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(time);
        if (isHeadshotAnim)
        {
            Transform.LocalScale = Vector3.Zero;
            yield return Wait.Seconds(ShrinkTime);
        }
        Object.SetActive(false);
    }
}
