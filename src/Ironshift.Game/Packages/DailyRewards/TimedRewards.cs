using System.Globalization;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Packages.DailyRewards;

/// <summary>
/// Timed prizes: each can be claimed when its own timer has run out, which starts it again. Keeps the moment of
/// each prize's last claim in the progress store under keys of its own and announces every claim by index.
/// </summary>
public sealed class TimedRewards : Behaviour
{
    /// <summary>Prefix of every key this package stores.</summary>
    public const string KeyPrefix = "TimedRewards.";

    private const string MomentFormat = "o";

    private static readonly HostStatic<TimedRewards> _instance = new();

    public static TimedRewards? Instance { get => _instance.Value; private set => _instance.Value = value; }

    public List<TimedPrize> Prizes = [];

    /// <summary>Raised with the prize index after a claim.</summary>
    public event Action<int>? PrizeClaimed;

    public static string LastClaimKey(int index) => KeyPrefix + "LastClaim" + index.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            Object.Remove();
            return;
        }
        Instance = this;
    }

    public TimedPrize GetPrize(int index) => Prizes[index];

    /// <summary>How long until the prize can be claimed; zero when it can be now. A clock set back never makes the wait longer than the prize's own.</summary>
    public TimeSpan TimeUntilReady(int index)
    {
        if (index < 0 || index >= Prizes.Count || LastClaim(index) is not { } last)
            return TimeSpan.Zero;
        var wait = Prizes[index].Wait;
        var remaining = last + wait - WallClock.Now;
        return remaining <= TimeSpan.Zero ? TimeSpan.Zero : remaining > wait ? wait : remaining;
    }

    public bool CanClaim(int index) => index >= 0 && index < Prizes.Count && TimeUntilReady(index) == TimeSpan.Zero;

    /// <summary>Claims the prize when its timer has run out; false (and nothing happens) otherwise.</summary>
    public bool ClaimPrize(int index)
    {
        if (!CanClaim(index))
            return false;
        Store.SetString(LastClaimKey(index), WallClock.Now.ToString(MomentFormat, CultureInfo.InvariantCulture));
        Pay(Prizes[index]);
        PrizeClaimed?.Invoke(index);
        return true;
    }

    // The prize goes to the balance of its currency at the claim, so the player's coins or gems show it at once.
    private void Pay(TimedPrize prize)
    {
        switch (prize.Unit)
        {
            case TimedPrize.Coins:
                Wallet.AddCoins(Store, prize.Reward);
                break;
            case TimedPrize.Gems:
                Wallet.AddGems(Store, prize.Reward);
                break;
            default:
                Log.Warning($"Timed rewards: a prize in \"{prize.Unit}\" has no currency to go to; nothing paid.");
                break;
        }
    }

    private DateTime? LastClaim(int index)
    {
        var key = LastClaimKey(index);
        var text = Store.GetString(key);
        if (text.Length == 0)
            return null;
        if (DateTime.TryParseExact(text, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var moment))
            return moment;
        Log.Warning($"Timed rewards: \"{key}\" holds \"{text}\", which is not a moment; the prize is ready again.");
        Store.DeleteKey(key);
        return null;
    }
}
