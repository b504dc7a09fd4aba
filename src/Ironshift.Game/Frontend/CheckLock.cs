using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Frontend;

/// <summary>The one-time message that the bonus mode is open, shown once in the life of the install.</summary>
public sealed class CheckLock : Behaviour
{
    public SceneObject? panel;

    protected override void OnEnable() => ShowMessage();

    public void ShowMessage()
    {
        if (Store.GetInt(StoreKeys.AirBattleUnlocked) != 1 || Store.GetInt(StoreKeys.PanelShown) == 1)
            return;
        panel?.SetActive(true);
        Store.SetInt(StoreKeys.AirBattleUnlocked, 1);
        Store.SetInt(StoreKeys.PanelShown, 1);
        Object.SetActive(false);
    }
}
