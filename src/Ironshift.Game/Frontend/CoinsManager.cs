using Ironshift.Game.Progress;
using Ironshift.Platform.Core;
using Ironshift.Platform.Storage;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>Keeps a coin display in step with "LevelPoints"; payouts go through it so the display follows.</summary>
public sealed class CoinsManager : Behaviour
{
    public static CoinsManager? Instance;

    public Text? coinsTxt;
    public int totalCoins;

    /// <summary>Adds a possibly negative amount to the stored balance and returns the new balance.</summary>
    public static int AddTo(ProgressStore store, int coins)
    {
        var balance = store.GetInt(StoreKeys.LevelPoints) + coins;
        store.SetInt(StoreKeys.LevelPoints, balance);
        return balance;
    }

    protected override void OnStart()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void OnEnable() => UpdateCoinsText();

    public void updateCoins(int coins)
    {
        totalCoins = AddTo(Store, coins);
        Show();
    }

    public void UpdateCoinsText()
    {
        totalCoins = Store.GetInt(StoreKeys.LevelPoints);
        Show();
    }

    private void Show()
    {
        if (coinsTxt is not null)
            coinsTxt.Content = Amounts.Text(totalCoins);
    }
}
