using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Stops its animation where it is, when the animation itself asks.</summary>
public sealed class TriggerAnim : Behaviour
{
    public Animator? animator;

    public void StopAnimation()
    {
        if (animator.Exists())
            animator.Enabled = false;
    }
}
