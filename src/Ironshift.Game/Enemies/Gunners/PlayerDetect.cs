using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Gunners;

/// <summary>A trigger volume around a gunner: the player walking in alerts it and starts the fight music; walking out calms it.</summary>
public sealed class PlayerDetect : Behaviour
{
    private Enemy_Controller? _gunner;

    protected override void OnCreate() => _gunner = GetComponentOnOrAbove<Enemy_Controller>();

    protected override void OnTriggerEnter(Contact contact)
    {
        if (!contact.Other.CompareTag(Tags.Player))
            return;
        if (_gunner is { Alert: false, Death: false } gunner)
        {
            gunner.Alert = true;
            gunner.Alert_Enemy();
        }
        if (UIManager.instance.Exists())
            UIManager.instance.Fight_Sound_Active();
    }

    protected override void OnTriggerExit(Contact contact)
    {
        if (contact.Other.CompareTag(Tags.Player))
            _gunner?.Stop_Enemies();
    }
}
