/*
 * Keeps the key texts that game code passes to the progress store, so readers and writers share
 * one spelling: Wallet uses the balance keys and MissionChoices writes CurrentLevel. The constants
 * are fixed texts, while the methods build families of keys from a prefix and a number through
 * ProgressKeys.Derived. LevelsDoneOf instead picks one of six constants by mode, and throws
 * outside 1 to 6 where ModeRules.For falls back to the career. Changing a text leaves the value
 * saved under the old one unread.
 */
using Ironshift.Platform.Storage;

namespace Ironshift.Game.Progress;

/// <summary>Every key of the progress store, spelled once. Saved data binds to these texts.</summary>
public static class StoreKeys
{
    /// <summary>
    /// An integer counted from 1. MissionChoices.Problem rejects lower values but Apply writes
    /// whatever it is given, so the check has to come first.
    /// </summary>
    public const string CurrentLevel = "CurrentLevel";
    /// <summary>
    /// ModeRules.LevelsDoneAfterWin decides how a win moves these counters. With 2 done and level 5
    /// won, the career's becomes 5, while a mode on StepUp goes to 3.
    /// </summary>
    public const string LevelsDone = "LevelsDone";
    public const string LevelsDoneM2 = "LevelsDoneM2";
    public const string LevelsDoneM3 = "LevelsDoneM3";
    public const string LevelsDoneM4 = "LevelsDoneM4";
    public const string LevelsDoneM5 = "LevelsDoneM5";
    public const string LevelsDoneM6 = "LevelsDoneM6";
    public const string M4Unlocked = "M4Unlocked";
    public const string M5Unlocked = "M5Unlocked";
    public const string M6Unlocked = "M6Unlocked";
    public const string MyUnlockedRank = "MyUnlockedRank";
    public const string LMSPlayedOnce = "LMSPlayedOnce";

    /// <summary>
    /// The coin balance, whatever the text suggests: Wallet.Coins reads it and Wallet.AddCoins
    /// changes it.
    /// </summary>
    public const string LevelPoints = "LevelPoints";
    public const string Total_Dimond = "Total_Dimond";
    public const string DiamondsUpdate = "DiamondsUpdate";
    public const string Total_Missile = "Total_Missile";

    public const string Velmora_Robot2 = "velmora.robot2";

    public const string CDeaths = "CDeaths";
    public const string FailedOnLv = "FailedOnLv";

    public const string DateInitialized = "DateInitialized";
    public const string FirstTimeBonus = "1stTime";
    public const string LastClaimed = "LastClaimed";
    public const string AirBattleUnlocked = "AirBattleUnlocked";
    public const string PanelShown = "PanelShown";
    public const string MY_REWARD_KEY = "MY_REWARD_KEY";
    public const string DRShown = "DRShown";

    public const string IsFirstTime = "IsFirstTime";
    public const string IsFirstTimePP = "IsFirstTimePP";
    public const string Name = "name";
    public const string Avatar = "avatar";
    public const string Velmora_Rds = "velmora_rds";
    public const string RemoveAds = "RemoveAds";
    /// <summary>
    /// The text starts with a small letter, unlike the constant's name and the IsFirstTime text
    /// above, and the text is what saved data is found by.
    /// </summary>
    public const string IsFirstTime1 = "isFirstTime1";

    public const string LastBombPos = "LastBombPos";

    public const string TotalKills = "TotalKills";

    /// <summary>How many times the last-robot-standing intro has started; from the second on it can be skipped.</summary>
    public const string ArenaIntroSeen = "ArenaIntroSeen";
    public const string TotalDeaths = "TotalDeaths";
    public const string CashReward = "CashReward";
    public const string SkipFirstAd = "SkipFirstAd";
    public const string FirstLaunch = "FirstLaunch";

    /// <summary>"MyRank" + last-robot-standing level index (0-based).</summary>
    public static string MyRank(int levelIndex) => ProgressKeys.Derived("MyRank", levelIndex);

    /// <summary>"RewardGiven" + calendar day index (0 to 29).</summary>
    public static string RewardGiven(int dayIndex) => ProgressKeys.Derived("RewardGiven", dayIndex);

    /// <summary>"Achievement" + achievement number (0 to 8).</summary>
    public static string Achievement(int number) => ProgressKeys.Derived("Achievement", number);

    /// <summary>"PlayerRobot" + robot selection index (1 to 4; robot 0 needs no key).</summary>
    public static string PlayerRobot(int robot) => ProgressKeys.Derived("PlayerRobot", robot);

    /// <summary>The levels-done counter of a mode (1 to 6).</summary>
    public static string LevelsDoneOf(int mode) => mode switch
    {
        Modes.Career => LevelsDone,
        Modes.BattleZone => LevelsDoneM2,
        Modes.ThirdPerson => LevelsDoneM3,
        Modes.MinesAndMissiles => LevelsDoneM4,
        Modes.Zombie => LevelsDoneM5,
        Modes.LastRobotStanding => LevelsDoneM6,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Modes run from 1 to 6."),
    };
}
