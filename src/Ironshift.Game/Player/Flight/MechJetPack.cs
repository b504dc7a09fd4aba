using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;
using Ironshift.Platform.Input;

namespace Ironshift.Game.Player.Flight;

/// <summary>The jump control lifts the robot off: its animation leaves the grounded state.</summary>
public sealed class MechJetPack : Behaviour
{
    public Animator? mechAnim;

    protected override void OnUpdate()
    {
        if (mechAnim is not null && Input.WasPressed(GameAction.Jump))
            mechAnim.SetBool("Grounded", false);
    }
}
