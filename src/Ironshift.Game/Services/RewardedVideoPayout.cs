using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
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

    // A screen's instance outlives its scene; only a live one may be asked to pay out.
    private static T? Live<T>(T? screen)
        where T : Behaviour => screen.Exists() ? screen : null;

    /// <summary>Called by the advertising layer when the rewarded video records its impression.</summary>
    public void RewardAfterAd()
    {
        switch (Index)
        {
            case 1:
                if (Live(CoinsManager.Instance) is { } coins)
                    coins.updateCoins(CoinReward);
                else
                    Wallet.AddCoins(Store, CoinReward);
                Live(MainMenu.instance)?.watchAdRewardPanel?.SetActive(true);
                break;
            case 2:
                Live(CharacterSelection.instance)?.ConfirmPurchaseWithAd();
                break;
            case 3:
                Live(GameManager.instance)?.UnlockFirePower();
                break;
            case 4:
                Live(GameManager.instance)?.UnlockTornadoPower();
                break;
            case 5:
                Live(SkyBoxManager.Instance)?.Morning();
                break;
            case 6:
                Live(SkyBoxManager.Instance)?.Evening();
                break;
            case 7:
                Live(SkyBoxManager.Instance)?.Night();
                break;
            case 8:
                Live(SkyBoxManager.Instance)?.Rain();
                break;
        }
    }
}
