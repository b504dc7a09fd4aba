/*
 * Checks that Wallet keeps coins, gems and missiles under separate store keys and refuses a gem
 * price the balance cannot cover. Add maps a currency name to its Wallet method, which lets one
 * theory cover all three. xUnit builds a new instance per row, so no balance carries over.
 */
using Ironshift.Game.Progress;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Storage;

namespace Ironshift.Game.Tests.Progress;

public sealed class WalletTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    public static TheoryData<string, string> Currencies => new()
    {
        { "coins", StoreKeys.LevelPoints },
        { "gems", StoreKeys.Total_Dimond },
        { "missiles", StoreKeys.Total_Missile },
    };

    /// <summary>
    /// Missiles are the fallback arm, so a misspelt name in Currencies would quietly test them
    /// instead.
    /// </summary>
    private static int Add(ProgressStore store, string currency, int amount) => currency switch
    {
        "coins" => Wallet.AddCoins(store, amount),
        "gems" => Wallet.AddGems(store, amount),
        _ => Wallet.AddMissiles(store, amount),
    };

    [Theory]
    [MemberData(nameof(Currencies))]
    public void Each_change_adds_to_the_saved_balance_under_its_own_key_and_returns_it(string currency, string key)
    {
        var store = _host.Store;
        // Seeding through the raw key ties the method to that key: 40 + 70 = 110, then 110 - 10 =
        // 100.
        store.SetInt(key, 40);

        Assert.Equal(110, Add(store, currency, 70));
        Assert.Equal(100, Add(store, currency, -10));

        Assert.Equal(100, store.GetInt(key));
        Assert.Equal(100, currency switch { "coins" => Wallet.Coins(store), "gems" => Wallet.Gems(store), _ => Wallet.Missiles(store) });
    }

    /// <summary>
    /// A balance equal to the price is enough and leaves 0; one gem short leaves all 149 in place.
    /// </summary>
    [Theory]
    [InlineData(150, 150, true, 0)]
    [InlineData(200, 150, true, 50)]
    [InlineData(149, 150, false, 149)]
    public void Gems_are_spent_only_when_the_balance_covers_the_price(int balance, int price, bool spent, int left)
    {
        Wallet.SetGems(_host.Store, balance);

        Assert.Equal(spent, Wallet.TrySpendGems(_host.Store, price));
        Assert.Equal(left, Wallet.Gems(_host.Store));
    }
}
