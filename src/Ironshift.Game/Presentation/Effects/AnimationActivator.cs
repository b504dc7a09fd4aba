using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Switches on its object's tween effect, at the moment an animation or a button asks.</summary>
public sealed class AnimationActivator : Behaviour
{
    public void Activate()
    {
        if (GetComponent<ItweeEffectGenerator>() is { } tween)
            tween.Enabled = true;
    }
}
