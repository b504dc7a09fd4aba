using Ironshift.Game.Frontend;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Services;

/// <summary>A reward button: asks for a rewarded video and pays out by its <see cref="Index"/> when the video is seen.</summary>
public sealed class RewardedVideoPayout : Behaviour
{
    /// <summary>Coins a rewarded video pays under index 1.</summary>
    public const int CoinReward = 1000;

    public int Index;
    public bool isRewardDouble;

    public void ShowRewardedVideo()
    {
        if (AdsManager.Instance.Exists())
            AdsManager.Instance.Show_Rewarded_Ad(this);
    }

    /// <summary>Called by the advertising layer when the rewarded video records its impression.</summary>
    public void RewardAfterAd()
    {
        switch (Index)
        {
            case 1:
                if (CoinsManager.Instance.Exists())
                    CoinsManager.Instance.updateCoins(CoinReward);
                else
                    CoinsManager.AddTo(Store, CoinReward);
                break;
            case 2:
                if (CharacterSelection.instance.Exists())
                    CharacterSelection.instance.ConfirmPurchaseWithAd();
                break;
        }
    }
}
