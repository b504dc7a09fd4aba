using Ironshift.Platform.Storage;

namespace Ironshift.Game.Progress;

/// <summary>
/// The player's coins ("LevelPoints"), gems ("Total_Dimond") and missiles ("Total_Missile"), and the only code
/// that writes them. Every change reads the stored balance and writes the new one at once, so two payouts in one
/// frame never lose each other.
/// </summary>
public static class Wallet
{
    public static int Coins(ProgressStore store) => store.GetInt(StoreKeys.LevelPoints);

    public static int Gems(ProgressStore store) => store.GetInt(StoreKeys.Total_Dimond);

    public static int Missiles(ProgressStore store) => store.GetInt(StoreKeys.Total_Missile);

    /// <summary>Adds a possibly negative amount of coins; returns the new balance.</summary>
    public static int AddCoins(ProgressStore store, int amount) => Add(store, StoreKeys.LevelPoints, amount);

    /// <summary>Adds a possibly negative amount of gems; returns the new balance.</summary>
    public static int AddGems(ProgressStore store, int amount) => Add(store, StoreKeys.Total_Dimond, amount);

    /// <summary>Adds missile pickups; returns the new count.</summary>
    public static int AddMissiles(ProgressStore store, int amount) => Add(store, StoreKeys.Total_Missile, amount);

    /// <summary>Takes <paramref name="price"/> gems when the balance covers it; false, and nothing taken, when it does not.</summary>
    public static bool TrySpendGems(ProgressStore store, int price)
    {
        if (Gems(store) < price)
            return false;
        AddGems(store, -price);
        return true;
    }

    /// <summary>Sets the gem balance outright: the one-time grant of a new economy.</summary>
    public static void SetGems(ProgressStore store, int gems) => store.SetInt(StoreKeys.Total_Dimond, gems);

    private static int Add(ProgressStore store, string key, int amount)
    {
        var balance = store.GetInt(key) + amount;
        store.SetInt(key, balance);
        return balance;
    }
}
