/*
 * Counts whole days since a stored start date and gives the reward whose index equals that count.
 * OnStart loads the claimed flags, then the start date, then calls CheckForDay, which passes the
 * day to CheckForReward and on to GiveReward. The results are plain store values that other
 * screens read, such as robot ownership and the levels-done counters. The start date, the current
 * time and the debug offset are shared through static properties, while the claimed flags live on
 * the reward list.
 */
using System.Globalization;
using Ironshift.Game.Progress;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>
/// The 30-day reward calendar, counted in whole days from the first day it ran. A day's reward is given,
/// without a button, the first time the calendar starts on that day; day 15 gives robot 4, day 30 opens every
/// level, mode and robot and removes the advertisements.
/// </summary>
public sealed class CustomDailyReward : Behaviour
{
    /// <summary>
    /// Day indices count from 0, so the fifteenth day is 14 and the thirtieth is 29.
    /// </summary>
    public const int Day15 = 14;
    public const int Day30 = 29;

    private static readonly HostStatic<DateTime> _startDate = new();
    private static readonly HostStatic<DateTime> _today = new();
    private static readonly HostStatic<TimeSpan> _debugTime = new();

    public static DateTime startDate { get => _startDate.Value; set => _startDate.Value = value; }

    public static DateTime today { get => _today.Value; set => _today.Value = value; }

    public static TimeSpan debugTime { get => _debugTime.Value; set => _debugTime.Value = value; }

    public List<CustomReward> rewards = [];
    public SceneObject? DailyRewardsPanel;
    public Button? closeBtn;
    public Button? claimButton;
    public AudioClip? Claim_sound;
    public SceneObject? Tick15;
    public SceneObject? Tick30;
    public bool debugMode;

    /// <summary>The day index of the last count (0 on the first day); shown by the calendar's tiles.</summary>
    public int CurrentDay { get; private set; }

    /// <summary>Goes up by one at every count, so a view can tell when to redraw.</summary>
    public int Counts { get; private set; }

    protected override void OnStart()
    {
        claimButton?.Object.SetActive(false);
        if (closeBtn is not null)
            closeBtn.OnClick = OnCloseBtnClick;
        if (claimButton is not null)
            claimButton.OnClick = OnClaimBtnClick;
        // Both calls must come before CheckForDay: without the flags an earlier reward would be
        // given again, and without the start date the day count would be wrong.
        CheckForRewardAlreadyClaimed();
        SetStartDate();
        CheckForDay();
    }

    /// <summary>
    /// Only closes the panel; the reward was already given when the day was counted.
    /// </summary>
    public void OnClaimBtnClick() => DailyRewardsPanel?.SetActive(false);

    public void OnCloseBtnClick() => DailyRewardsPanel?.SetActive(false);

    public void Advanced_One_Day()
    {
        // The offset takes effect only in debugMode, as GetDaysPassed otherwise measures from the
        // start date.
        debugTime += TimeSpan.FromDays(1);
        Log.Debug(debugTime.ToString());
        Log.Debug("Days Passed : " + ((int)debugTime.TotalDays).ToString(CultureInfo.InvariantCulture));
        CheckForDay();
    }

    public void SetStartDate()
    {
        // A stored date wins, so the calendar keeps its first day; only the first run writes one.
        if (StoreDates.TryRead(Store, StoreKeys.DateInitialized, out var stored))
        {
            startDate = stored;
            Log.Debug("Starting Date is set : " + Store.GetString(StoreKeys.DateInitialized));
            return;
        }
        startDate = WallClock.Now;
        var text = StoreDates.ToText(startDate);
        Log.Debug("Starting Date get : " + text);
        Store.SetString(StoreKeys.DateInitialized, text);
    }

    public int GetDaysPassed()
    {
        today = WallClock.Now;
        var elapsed = debugMode ? debugTime : today - startDate;
        // The cast drops the part day, so 13 days 23 hours gives 13 and one hour later gives 14,
        // which is Day15. The day therefore turns at the time of day of the first run, not at
        // midnight.
        return (int)elapsed.TotalDays;
    }

    public void CheckForRewardAlreadyClaimed()
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            if (Store.GetInt(StoreKeys.RewardGiven(i)) == 1)
                rewards[i].rewardClaimed = true;
        }
    }

    public void CheckForDay()
    {
        var day = GetDaysPassed();
        CurrentDay = day;
        Log.Debug("Current Day is : " + day.ToString(CultureInfo.InvariantCulture));
        // Only the exact day matches: a day on which the calendar was not counted is passed over,
        // and a count beyond the list gives nothing.
        for (var i = 0; i < rewards.Count; i++)
        {
            if (i == day)
                CheckForReward(day);
        }
        claimButton?.Object.SetActive(day is Day30 or Day15);
        Counts++;
    }

    public void CheckForReward(int _day)
    {
        if (_day < 0 || _day >= rewards.Count)
            return;
        var reward = rewards[_day];
        if (!reward.hasReward || reward.rewardClaimed)
            return;
        // Read back by CheckForRewardAlreadyClaimed at the next start, which keeps a reward from
        // being given twice in later sessions.
        Store.SetInt(StoreKeys.RewardGiven(_day), 1);
        GiveReward(_day);
    }

    public void GiveReward(int _day)
    {
        if (DailyRewardsPanel is not null)
        {
            DailyRewardsPanel.SetActive(true);
            DailyRewardsPanel.GetComponent<AudioSource>()?.PlayOneShot(Claim_sound);
        }
        // Other days with a reward only open the panel and play the sound.
        switch (_day)
        {
            case Day15:
                Tick15?.SetActive(true);
                Store.SetInt(StoreKeys.PlayerRobot(4), 1);
                break;
            case Day30:
                Tick30?.SetActive(true);
                // The counters are level indices, so 29 opens thirty levels. LevelSelection cuts
                // the value down to the cap of the mode, for example 19 for MinesAndMissiles.
                foreach (var key in (string[])[StoreKeys.LevelsDone, StoreKeys.LevelsDoneM2, StoreKeys.LevelsDoneM6, StoreKeys.LevelsDoneM4, StoreKeys.LevelsDoneM5])
                    Store.SetInt(key, 29);
                foreach (var key in (string[])[StoreKeys.M6Unlocked, StoreKeys.M4Unlocked, StoreKeys.M5Unlocked, StoreKeys.Velmora_Rds])
                    Store.SetInt(key, 1);
                for (var robot = 1; robot <= 4; robot++)
                    Store.SetInt(StoreKeys.PlayerRobot(robot), 1);
                break;
        }
    }
}
