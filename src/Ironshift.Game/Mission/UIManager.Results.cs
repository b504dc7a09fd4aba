using System.Globalization;
using Ironshift.Game.Frontend;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Game.Mission;

/// <summary>The ending of a won mission, the result screen, and what a win unlocks.</summary>
public sealed partial class UIManager
{
    /// <summary>Real seconds the celebration holds before the result screen.</summary>
    public const float CelebrationSeconds = 4f;

    public SceneObject[] objectsToDisable = [];
    public Ironshift.Platform.UI.Text? failText;

    /// <summary>The ending of a victory: a pause to celebrate, the scene cleared, an interstitial, then the win screen.</summary>
    public void WaitForCelebrations() => StartSequence(Celebrate());

    private IEnumerator<Wait> Celebrate()
    {
        var level = Scenes.FindWithTag("myLevel");
        yield return Wait.RealSeconds(CelebrationSeconds);
        foreach (var target in objectsToDisable)
            target.SetActive(false);
        level?.SetActive(false);
        Mission?.activePlayer?.SetActive(false);
        if (AdsManager.Instance.Exists())
            AdsManager.Instance.ShowInterstitial();
        GameOverUI(true, 0f);
    }

    /// <summary>The result screen: a victory or a defeat, filled once per mission.</summary>
    public void GameOverUI(bool status, float delay)
    {
        resultStatus = status;
        if (Mission is { } mission)
            mission.gameOver = true;
        if (!panelShown)
        {
            panelShown = true;
            PlayResultMusic(status);
            if (status)
                RecordVictory();
            else
                RecordDefeat();
        }
        AdsManager.WhenAdsAllowed(Store)?.HideBanner();
    }

    private void RecordDefeat()
    {
        gameLoseScreen?.SetActive(true);
        Mission?.activePlayer?.SetActive(false);
        SendProgression("Failed");
    }

    private void RecordVictory()
    {
        isLvComplete = true;
        Mission?.generalCanvas?.SetActive(true);
        gameWinScreen?.SetActive(true);
        UnlockNextLevel();
        foreach (var vehicle in Scenes.FindAllWithTag("Vehicle"))
            vehicle.Remove();
        Store.DeleteKey(StoreKeys.CDeaths);
        Mission?.activePlayer?.SetActive(false);
        var levelCash = Mission?.levelStatsRef?.cashReward ?? 0;
        Store.SetInt(StoreKeys.CashReward, Store.GetInt(StoreKeys.CashReward) + inGameCashCount + levelCash);
        Pay(CompletionBonus);
        SendProgression("Completed");
        Scenes.FindWithTag("myLevel")?.SetActive(false);
    }

    /// <summary>What a win opens: the mode's levels-done counter, and mode 6 or 5 at their thresholds.</summary>
    public void UnlockNextLevel()
    {
        var current = Store.GetInt(StoreKeys.CurrentLevel);
        var mode = GameManager.Mode;
        if (mode == 1 && Store.GetInt(StoreKeys.LevelsDone) < current)
            Store.SetInt(StoreKeys.LevelsDone, current);
        if (mode is >= 3 and <= 6)
        {
            var key = StoreKeys.LevelsDoneOf(mode);
            var done = Store.GetInt(key);
            if (done < current)
                Store.SetInt(key, done + 1);
        }
        if (current == 5)
            Store.SetInt(StoreKeys.M6Unlocked, 1);
        if (Store.GetInt(StoreKeys.LevelsDoneM4) == 5)
            Store.SetInt(StoreKeys.M5Unlocked, 1);
    }

    /// <summary>The next-level button: one level on, or back to level selection after the last level of a run.</summary>
    public void NextLevel()
    {
        var current = Store.GetInt(StoreKeys.CurrentLevel);
        Store.SetInt(StoreKeys.CurrentLevel, current + 1);
        Mission?.activePlayer?.SetActive(false);
        var mode = GameManager.Mode;
        var toSelection = (mode == 1 && current is 5 or 30) || (mode is >= 3 and <= 6 && current == 30);
        AdsManager.WhenAdsAllowed(Store)?.ShowInterstitial();
        Time.TimeScale = 1f;
        Scenes.Load(toSelection ? Content.GameScenes.LevelSelection : Content.GameScenes.GamePlay);
    }

    // Every progression event goes out with the start status; the outcome is in the text.
    private void SendProgression(string outcome)
    {
        if (GameManager.ProgressionName(GameManager.Mode) is not { } name || Mission is not { } mission)
            return;
        AnalyticsRecorder.For(Host).NewProgressionEvent(ProgressionStatus.Start, name + mission.GALevel.ToString(CultureInfo.InvariantCulture) + outcome);
    }
}
