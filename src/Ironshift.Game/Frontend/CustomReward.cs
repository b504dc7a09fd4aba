using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>One day of the reward calendar.</summary>
public sealed class CustomReward
{
    public bool hasReward;
    public bool rewardClaimed;
    public Image? btnComponent;
    public Picture? rewardImage;
}
