using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Services;

/// <summary>Pays 1000 coins when the reward event bound to it fires, and shows the new balance and a success panel.</summary>
public sealed class RewardedVideoAdButton : Behaviour
{
    public Button? rewardedVideoBtn;
    public SceneObject? panel;
    public Text? coinsText;

    public void VideoCompleted()
    {
        var balance = Wallet.AddCoins(Store, RewardedVideoPayout.CoinReward);
        if (coinsText is not null)
            coinsText.Content = Amounts.Text(balance);
        panel?.SetActive(true);
    }
}
