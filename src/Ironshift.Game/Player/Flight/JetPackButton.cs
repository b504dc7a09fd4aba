using Ironshift.Platform.Animation;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Player.Flight;

/// <summary>The jet-pack button shows only while the robot is off the ground.</summary>
public sealed class JetPackButton : Behaviour
{
    public Animator? anim;
    public SceneObject? jetpackBtn;

    /// <summary>Kept for the scene; the button follows "Grounded" alone.</summary>
    public bool active;

    protected override void OnUpdate()
    {
        if (anim is not null && jetpackBtn is not null)
            jetpackBtn.SetActive(!anim.GetBool("Grounded"));
    }
}
