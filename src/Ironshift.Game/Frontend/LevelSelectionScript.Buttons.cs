/*
 * Turns clicks on the mode-and-level screen into changes of modeNumber, stored values and visible
 * panels. OnModeClick sets modeNumber before anything that depends on it, because ModeSelected,
 * CheckMode, BuyMode, the level handlers and OnNext all pick their case from it. OpenOrExplain
 * then either opens the level list and enables Next, or tells why the mode is shut and disables
 * Next. A level click stores its number under CurrentLevel, and OnNext starts the scene change
 * through the LoadingBar routine.
 */
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Services;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Game.Frontend;

/// <summary>The button handlers of the mode-and-level screen.</summary>
public sealed partial class LevelSelectionScript
{
    /// <summary>
    /// A number without a case here plays the sound and closes the two mode panels, but leaves
    /// modeNumber and the lists as they were.
    /// </summary>
    public void OnModeClick(int no)
    {
        PlayBtnSound();
        buyModeScreen?.SetActive(false);
        modeLockedPanel?.SetActive(false);
        switch (no)
        {
            case Modes.Career or Modes.BattleZone:
                modeNumber = no;
                ModeSelected();
                ShowLevelList();
                SetNext(true);
                ShowLmsText(false);
                HideHandPointer();
                break;
            case Modes.MinesAndMissiles or Modes.Zombie:
                modeNumber = no;
                // ModeSelected would set the same highlighter, but it runs just for an unlocked
                // mode; this call also marks a mode that turns out to be locked.
                SelectHighlighterMode(no == Modes.MinesAndMissiles ? 2 : 3);
                HideHandPointer();
                OpenOrExplain(Store.GetInt(no == Modes.MinesAndMissiles ? StoreKeys.M4Unlocked : StoreKeys.M5Unlocked) != 0);
                ShowLmsText(false);
                break;
            case Modes.LastRobotStanding:
                modeNumber = Modes.LastRobotStanding;
                // Hidden directly rather than through HideHandPointer, which would show the
                // pointer again until LMSPlayedOnce is 1.
                handPointer?.SetActive(false);
                SelectHighlighterMode(1);
                OpenOrExplain(Store.GetInt(StoreKeys.M6Unlocked) != 0);
                availableRanks = Store.GetInt(StoreKeys.MyUnlockedRank);
                // Bounded by both the stored rank and the badge list: with rank 3 and five badges,
                // indices 0 to 2 light up, and a rank above the list size lights them all.
                for (var i = 0; i < availableRanks && i < rankBadges.Count; i++)
                    rankBadges[i].SetActive(true);
                ShowLmsText(true);
                break;
        }
    }

    /// <summary>
    /// Picks the explanation for the locked mode in modeNumber, so the caller must have set that
    /// first. Modes without a case show nothing.
    /// </summary>
    public void CheckMode()
    {
        switch (modeNumber)
        {
            case Modes.MinesAndMissiles:
                if (buyModeText is not null)
                    buyModeText.Content = $"Unlock this mode for {ModePrice} GEMS?";
                buyModeScreen?.SetActive(true);
                break;
            case Modes.Zombie:
                ZombieModePanel?.SetActive(true);
                break;
            case Modes.LastRobotStanding:
                if (modeLockedText is not null)
                    modeLockedText.Content = "Unlocks after level 5 of Career Mode!";
                modeLockedPanel?.SetActive(true);
                break;
        }
    }

    public void BuyMode()
    {
        PlayBtnSound();
        if (modeNumber != Modes.MinesAndMissiles)
            return;
        // A failed purchase returns here, before the unlock flag is written. The message is taken
        // down by CloseNotEnough after 2 seconds, scheduled by its name.
        if (!Wallet.TrySpendGems(Store, ModePrice))
        {
            buyModeScreen?.SetActive(false);
            notEnoughMsg?.SetActive(true);
            Schedule(nameof(CloseNotEnough), 2f);
            return;
        }
        // The stored flag is what ModeUnlockCheck and OnModeClick read later; the cover is hidden
        // here as well because the flag alone does not refresh the screen.
        Store.SetInt(StoreKeys.M4Unlocked, 1);
        Lock(MinsMode)?.SetActive(false);
        buyModeScreen?.SetActive(false);
        ModeSelected();
    }

    public void CloseNotEnough() => notEnoughMsg?.SetActive(false);

    public void CanelBuy()
    {
        PlayBtnSound();
        buyModeScreen?.SetActive(false);
    }

    /// <summary>A locked level's cover: what the player must do to open it.</summary>
    public void OnLockedLevelClick(int no)
    {
        PlayBtnSound();
        if (levelLockedText is not null)
        {
            // The clicked number counts from 1 and the condition names the level before it: a
            // click on level 4 gives "Win level 3 to open this level." The rank mode takes its
            // text from RankRule with the same no - 1.
            levelLockedText.Content = modeNumber == Modes.LastRobotStanding
                ? Mission.RankRule.OpenByRank(no - 1)
                : $"Win level {(no - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)} to open this level.";
        }
        levelLockedPanel?.SetActive(true);
    }

    public void OKLevelLocked()
    {
        PlayBtnSound();
        levelLockedPanel?.SetActive(false);
    }

    public void OKModeLocked()
    {
        PlayBtnSound();
        modeLockedPanel?.SetActive(false);
    }

    public void BackBtnClickLevel()
    {
        ModeContainer?.SetActive(true);
        LevelContainer?.SetActive(false);
    }

    /// <summary>
    /// Goes through OnModeClick, so the career level list opens with the same sound and resets as a
    /// real click.
    /// </summary>
    public void SwitchToFirstMode()
    {
        if (modeScroll is not null)
            modeScroll.VerticalPosition = 1f;
        OnModeClick(Modes.Career);
    }

    public void AirRobotAdMode()
    {
        PlayBtnSound();
        Device.Of(Host).OpenAddress(otherGameLink);
    }

    /// <summary>
    /// Stores the number before looking for a button list, so the choice is kept even for a mode
    /// without one.
    /// </summary>
    public void OnLevelClick(int no)
    {
        PlayBtnSound();
        Store.SetInt(StoreKeys.CurrentLevel, no);
        if (ListOf(modeNumber) is not { } list)
            return;
        // Clears the markers of the whole list first, so that a previous choice does not stay
        // marked beside the new one.
        foreach (var button in list)
            Marker(button)?.SetActive(false);
        // Levels count from 1 and the list from 0, so level 3 marks list[2]. A number outside the
        // list leaves no marker on.
        if (no >= 1 && no <= list.Count)
            Marker(list[no - 1])?.SetActive(true);
    }

    public void OnNext()
    {
        PlayBtnSound();
        AdsManager.WhenAdsAllowed(Store)?.ShowInterstitial();
        Loading(nextSceneName);
        // BattleZone has no progression text, so starting from that mode records no event.
        if (ProgressionText(modeNumber) is { } text)
            AnalyticsRecorder.For(Host).NewProgressionEvent(ProgressionStatus.Start, text);
    }

    public void OnBack()
    {
        PlayBtnSound();
        Loading(prevSceneName);
    }

    public void Loading(string LevelName)
    {
        loadingScreen?.SetActive(true);
        // The routine runs over several frames; its callback puts the load operation in
        // asyncLevelLoad once the background load begins.
        StartSequence(LoadingBar.Run(Scenes, LevelName, loadingFiller, percentText, LoadingBar.Selection, load => asyncLevelLoad = load));
    }

    public void PlayBtnSound() => source?.PlayOneShot(clickSound);

    private static string? ProgressionText(int mode) => mode switch
    {
        Modes.Career => "CareerMode Level Selection",
        Modes.LastRobotStanding => "LastRobotStanding Level Selection",
        Modes.MinesAndMissiles => "Mines&MissilesMode Level Selection",
        Modes.Zombie => "ZombieMode Level Selection",
        _ => null,
    };

    /// <summary>
    /// Both branches read modeNumber through ModeSelected or CheckMode, so it must already hold the
    /// clicked mode. A shut mode keeps the mode list on screen and turns Next off.
    /// </summary>
    private void OpenOrExplain(bool unlocked)
    {
        if (unlocked)
        {
            ModeSelected();
            ShowLevelList();
            SetNext(true);
        }
        else
        {
            CheckMode();
            SetNext(false);
        }
    }

    private void ShowLevelList()
    {
        ModeContainer?.SetActive(false);
        LevelContainer?.SetActive(true);
    }

    private void SetNext(bool interactable)
    {
        if (nextBtn is not null)
            nextBtn.Interactable = interactable;
    }

    private void ShowLmsText(bool shown) => lmsText?.Object.SetActive(shown);
}
