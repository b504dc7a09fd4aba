using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player.Forms;

/// <summary>Shows the ring's buttons while its animator is in the appear state and folds them away otherwise.</summary>
public sealed class ButtonRingView : Behaviour
{
    public const string ShownState = "ButtonAppear";

    public Animator? ring;
    public SceneObject? buttons;

    protected override void OnUpdate()
    {
        var shown = ring?.GetCurrentStateInfo(0).IsName(ShownState) == true;
        if (buttons is not null && buttons.ActiveSelf != shown)
            buttons.SetActive(shown);
    }
}
