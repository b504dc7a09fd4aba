using Ironshift.Platform.UI;

namespace Ironshift.Game.Packages.DailyRewards;

/// <summary>The widgets of one prize on the timed-rewards panel.</summary>
public sealed class TimedPrizeSlot
{
    public int Index;
    public Text? Timer;
    public Button? Claim;
    public Image? Face;
}
