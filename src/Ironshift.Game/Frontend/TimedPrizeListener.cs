/*
 * Adds each prize claimed on the timed-rewards panel to a stored running total, listening only
 * while this behaviour is enabled.
 */
using System.Globalization;
using Ironshift.Game.Packages.DailyRewards;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Frontend;

/// <summary>Sums the amounts of the prizes claimed on the timed-rewards panel into "MY_REWARD_KEY".</summary>
public sealed class TimedPrizeListener : Behaviour
{
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the same object, even if TimedRewards.Instance has
    /// changed since.
    /// </summary>
    private TimedRewards? _subscribed;

    protected override void OnEnable()
    {
        _subscribed = TimedRewards.Instance;
        if (_subscribed is not null)
            _subscribed.PrizeClaimed += OnTimedPrizeClaimed;
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null)
            _subscribed.PrizeClaimed -= OnTimedPrizeClaimed;
        _subscribed = null;
    }

    public void OnTimedPrizeClaimed(int index)
    {
        if (TimedRewards.Instance is not { } rewards)
            return;
        var prize = rewards.GetPrize(index);
        Log.Debug(prize.Unit);
        Log.Debug(prize.Reward.ToString(CultureInfo.InvariantCulture));
        // With nothing stored yet the sum starts from 0; Flush follows each claim rather than
        // waiting for later ones.
        Store.SetInt(StoreKeys.MY_REWARD_KEY, Store.GetInt(StoreKeys.MY_REWARD_KEY, 0) + prize.Reward);
        Store.Flush();
    }
}
