using Ironshift.Platform.Core;

namespace Ironshift.Game.Frontend;

/// <summary>A showcase car of the menu background: its effect shows when it lands on the ground plane.</summary>
public sealed class DemoCarsScripts : Behaviour
{
    public SceneObject? particle;

    protected override void OnEnable() => particle?.SetActive(false);

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.Name != "Plane")
            return;
        particle?.SetActive(true);
        Log.Debug("Hit");
    }
}
