/*
 * Mirrors the wallet's coin balance in totalCoins and on a text. UpdateCoinsText rereads the
 * balance when the object is enabled, updateCoins changes it, and both end in Show. Achievement
 * claims come in through Instance and go straight to the wallet when no manager exists.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>Keeps a coin display in step with "LevelPoints"; payouts go through it so the display follows.</summary>
public sealed class CoinsManager : Behaviour
{
    private static readonly HostStatic<CoinsManager> _instance = new();

    public static CoinsManager? Instance { get => _instance.Value; set => _instance.Value = value; }

    public Text? coinsTxt;
    public int totalCoins;

    protected override void OnStart()
    {
        // A live manager keeps its place; a later one takes over only when the former no longer
        // exists.
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void OnEnable() => UpdateCoinsText();

    public void updateCoins(int coins)
    {
        totalCoins = Wallet.AddCoins(Store, coins);
        Show();
    }

    public void UpdateCoinsText()
    {
        totalCoins = Wallet.Coins(Store);
        Show();
    }

    private void Show()
    {
        if (coinsTxt is not null)
            coinsTxt.Content = Amounts.Text(totalCoins);
    }
}
