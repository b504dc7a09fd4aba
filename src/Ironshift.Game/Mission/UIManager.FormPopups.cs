using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The pop-ups that announce the racing car and the jet on the career levels that open them.</summary>
public sealed partial class UIManager
{
    public SceneObject? f1Popup;
    public SceneObject? jetPopup;

    private void ApplyFormLocks()
    {
    }
}
