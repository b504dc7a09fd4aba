using System.Globalization;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services.Analytics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>The result screen of a won or lost mission, and what a win unlocks.</summary>
public sealed partial class UIManager
{
    public const string VictoryObjective = "Dangerous robots have invaded the earth and seek to take over the planet. Your objective is to find and destroy these evil robots and protect the earth. Use your awesome transformations and cool powers to defeat the robots.";

    [Optional("filled when the population controller lands")]

    public SceneObject? aiController;
    public Text? objectivePanel;
    public Text? failText;

    /// <summary>The result screen: a victory or a defeat, filled once per mission.</summary>
    public void GameOverUI(bool status, float delay) => StartSequence(ShowResult(status));

    private IEnumerator<Wait> ShowResult(bool status)
    {
        resultStatus = status;
        aiController?.SetActive(false);
        if (Mission is { } mission)
            mission.gameOver = true;
        yield return Wait.NextFrame;
        // Once per mission, as the screen shows: a soak reads from this line how every mission ended, and when.
        if (!panelShown)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Mission over: {(status ? "won" : "lost")} (mode {GameManager.Rules.Mode}, level {Store.GetInt(StoreKeys.CurrentLevel)}) at {Time.RealTime:F1} s of play."));
        }
        if (!status)
            ShowDefeat();
        else if (!panelShown)
            ShowVictory();
        AdsManager.WhenAdsAllowed(Store)?.HideBanner();
    }

    private void ShowDefeat()
    {
        victoryCanvas?.SetActive(false);
        if (panelShown)
            return;
        panelShown = true;
        PlayResultMusic(won: false);
        gameLoseScreen?.SetActive(true);
        Mission?.activePlayer?.SetActive(false);
        SendProgression("Failed");
    }

    private void ShowVictory()
    {
        CutsceneEnd?.SetActive(false);
        panelShown = true;
        PlayResultMusic(won: true);
        isLvComplete = true;
        Mission?.generalCanvas?.SetActive(true);
        gameWinScreen?.SetActive(true);
        victoryCanvas?.SetActive(false);
        var rules = GameManager.Rules;
        if (rules.VictoryObjective && objectivePanel is not null)
            objectivePanel.Content = VictoryObjective;
        // The bar tells what this win opens, so it reads the counters before the win is recorded.
        if (rules.ProgressionStep(Store.GetInt(StoreKeys.LevelsDoneOf(rules.Mode))) is { } step)
        {
            progressionPanel?.SetActive(true);
            ShowProgressionStep(step);
        }
        UnlockNextLevel();
        foreach (var vehicle in Scenes.FindAllWithTag(Tags.Vehicle))
            vehicle.Remove();
        Store.DeleteKey(StoreKeys.CDeaths);
        Mission?.activePlayer?.SetActive(false);
        var cashReward = Mission?.levelStatsRef?.cashReward ?? 0;
        Store.SetInt(StoreKeys.CashReward, Store.GetInt(StoreKeys.CashReward) + inGameCashCount + cashReward);
        Write(levelCashReward, "YOU HAVE EARNED " + Number(cashReward) + " CASH REWARD");
        inGameCashCount += CompletionBonus;
        Wallet.AddCoins(Store, CompletionBonus);
        ShowCash();
        SendProgression("Completed");
        Scenes.FindWithTag(Tags.myLevel)?.SetActive(false);
    }

    /// <summary>What a win opens: the mode's levels-done counter, and last robot standing or the zombie mode at their thresholds.</summary>
    public void UnlockNextLevel()
    {
        var current = Store.GetInt(StoreKeys.CurrentLevel);
        var rules = GameManager.Rules;
        var key = StoreKeys.LevelsDoneOf(rules.Mode);
        if (rules.LevelsDoneAfterWin(Store.GetInt(key), current) is { } done)
            Store.SetInt(key, done);
        if (current == 5)
            Store.SetInt(StoreKeys.M6Unlocked, 1);
        if (Store.GetInt(StoreKeys.LevelsDoneM4) == 5)
            Store.SetInt(StoreKeys.M5Unlocked, 1);
    }

    /// <summary>Shows the HUD and the win screen, for a control that asks for them directly.</summary>
    public void ONVictory()
    {
        Mission?.generalCanvas?.SetActive(true);
        gameWinScreen?.SetActive(true);
    }

    // Every progression event goes out with the start status; the outcome is in the text.
    private void SendProgression(string outcome)
    {
        if (GameManager.Rules.ProgressionName is not { } name || Mission is not { } mission)
            return;
        AnalyticsRecorder.For(Host).NewProgressionEvent(ProgressionStatus.Start, name + Number(mission.GALevel) + outcome);
    }
}
