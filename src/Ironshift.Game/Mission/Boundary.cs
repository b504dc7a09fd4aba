using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The edge of the play area: touching it shows a warning; it does no damage.</summary>
public sealed class Boundary : Behaviour
{
    public SceneObject? message;

    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Other.CompareTag("Player"))
            message?.SetActive(true);
    }

    protected override void OnContactExit(Contact contact)
    {
        if (contact.Other.CompareTag("Player"))
            message?.SetActive(false);
    }
}
