using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The ad break's countdown panel and the continue screen that ends it.</summary>
public sealed partial class UIManager
{
    /// <summary>The countdown text; its parent is the ad-break panel.</summary>
    [WiredInModes(Modes.LastRobotStanding)]
    public Text? adsPopupCounter;
    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject? ContinueScreen;

    /// <summary>The continue button after an ad break: the game runs again.</summary>
    public void OnContinueClick()
    {
        Time.TimeScale = 1f;
        Mission?.activePlayer?.SetActive(true);
        ContinueScreen?.SetActive(false);
    }
}
