/*
 * Builds the timed rewards panel in a PanelHost and checks what a claim announces, pays, stores
 * and blocks. Balances are seeded before Start, the panel is opened through its button, and a
 * prize is claimed by clicking or through TimedRewards.Instance. Waiting is simulated by moving
 * host.Now, so no test sleeps.
 */
using Ironshift.Game.Content.Frontend;
using Ironshift.Game.Packages.DailyRewards;
using Ironshift.Game.Progress;
using Microsoft.Data.Sqlite;

namespace Ironshift.Game.Tests.Frontend;

public sealed class TimedRewardsTests
{
    private static string ClaimButton(int index) => $"TimedRewardsPanelCanvas/TimedRewardsPanel/Card/Prize{index}/ClaimButton";

    /// <summary>
    /// Opens the database through a second, read-only connection, so it sees only what was really
    /// written to the file. A missing key reads as 0. Pooling is off so that closing the connection
    /// also lets go of the file.
    /// </summary>
    private static int OnDisk(PanelHost host, string key)
    {
        using var connection = new SqliteConnection($"Data Source={host.Host.Options.Folders.ProgressDatabase};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT int_value FROM progress WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return Convert.ToInt32(command.ExecuteScalar() ?? 0, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_claimed_prize_is_announced_by_index_and_its_amount_is_added_to_the_stored_sum_and_flushed()
    {
        using var host = new PanelHost(holder => TimedRewardsPanel.Build(holder));
        // A starting sum other than zero shows that the reward is added and does not replace what
        // was there.
        host.Store.SetInt(StoreKeys.MY_REWARD_KEY, 7);
        host.Start();
        var claimed = new List<int>();
        TimedRewards.Instance!.PrizeClaimed += claimed.Add;
        Assert.True(host.Host.Click("Canvas/Holder/TimedRewardsButton"));
        host.Host.Step();

        Assert.True(host.Host.Click(ClaimButton(1)));

        Assert.Equal([1], claimed);
        var sum = 7 + TimedRewardsCatalog.Prizes[1].Reward;
        Assert.Equal(sum, host.Store.GetInt(StoreKeys.MY_REWARD_KEY));
        Assert.Equal(sum, OnDisk(host, StoreKeys.MY_REWARD_KEY));
        Assert.True(host.Logged(TimedRewardsCatalog.Prizes[1].Unit));
    }

    /// <summary>
    /// From 10 coins and 2 gems, prize 1 gives 310 and 2, prize 2 gives 10 and 7, and prize 3 gives
    /// 1010 and 2. Checking both balances also catches a payment to the wrong one.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 0)]
    [InlineData(2, 0, 5)]
    [InlineData(3, 1000, 0)]
    public void A_claimed_prize_is_paid_to_the_balance_of_its_currency(int index, int coins, int gems)
    {
        using var host = new PanelHost(holder => TimedRewardsPanel.Build(holder));
        host.Store.SetInt(StoreKeys.LevelPoints, 10);
        host.Store.SetInt(StoreKeys.Total_Dimond, 2);
        host.Start();
        Assert.True(host.Host.Click("Canvas/Holder/TimedRewardsButton"));
        host.Host.Step();

        Assert.True(host.Host.Click(ClaimButton(index)));

        Assert.Equal((10 + coins, 2 + gems), (host.Store.GetInt(StoreKeys.LevelPoints), host.Store.GetInt(StoreKeys.Total_Dimond)));
    }

    [Fact]
    public void Each_prize_waits_out_its_own_timer_before_it_can_be_claimed_again()
    {
        using var host = new PanelHost(holder => TimedRewardsPanel.Build(holder));
        host.Start();
        Assert.True(host.Host.Click("Canvas/Holder/TimedRewardsButton"));
        host.Host.Step();
        Assert.True(host.Host.Click(ClaimButton(0)));
        host.Host.Step();

        // Click returns false while prize 0 is waiting, yet prize 2 can be claimed, since the
        // timers are separate.
        Assert.False(host.Host.Click(ClaimButton(0)));
        Assert.True(host.Host.Click(ClaimButton(2)));
        // Moves the clock by exactly the waiting time, so a prize is ready at the limit itself and
        // not only after it.
        host.Now += TimedRewardsCatalog.Prizes[0].Wait;
        host.Host.Step();
        Assert.True(host.Host.Click(ClaimButton(0)));

        // Prize 0 counts twice and prize 2 once. The refused click must have added nothing.
        var sum = (2 * TimedRewardsCatalog.Prizes[0].Reward) + TimedRewardsCatalog.Prizes[2].Reward;
        Assert.Equal(sum, host.Store.GetInt(StoreKeys.MY_REWARD_KEY));
        Assert.StartsWith(TimedRewards.KeyPrefix, TimedRewards.LastClaimKey(0), StringComparison.Ordinal);
        Assert.True(host.Store.HasKey(TimedRewards.LastClaimKey(2)));
    }

    [Fact]
    public void A_clock_set_back_never_makes_a_wait_longer_than_the_prize_own()
    {
        using var host = new PanelHost(holder => TimedRewardsPanel.Build(holder));
        host.Start();
        Assert.True(TimedRewards.Instance!.ClaimPrize(3));

        // The last claim now lies three days ahead of the clock. Plain subtraction would give the
        // prize's wait plus three days, so the result has to be capped at the wait itself.
        host.Now -= TimeSpan.FromDays(3);

        Assert.Equal(TimedRewardsCatalog.Prizes[3].Wait, TimedRewards.Instance.TimeUntilReady(3));
    }
}
