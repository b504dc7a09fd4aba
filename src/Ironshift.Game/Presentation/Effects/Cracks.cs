using Ironshift.Platform.Core;

namespace Ironshift.Game.Presentation.Effects;

/// <summary>Shows the cracks, at the moment an animation asks.</summary>
public sealed class Cracks : Behaviour
{
    public SceneObject? cracksObj;

    public void ShowCracks() => cracksObj?.SetActive(true);
}
