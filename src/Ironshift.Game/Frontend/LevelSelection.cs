/*
 * Opens the level buttons a mode's stored counter allows and starts the chosen level. OnStart
 * fixes unlocklevels, which the button loops then rely on, and numbers the buttons through
 * SetLevelNo, which draws pictures with GenerateRandom. SelectLevel stores the choice and enables
 * the next button, and OnNext loads the play scene. Buttons are driven by child position: 0 is the
 * label, 1 the selection mark, 2 is hidden on open levels and 3 is shown on the highest open one.
 */
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.Services;
using Ironshift.Platform.Services.Analytics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Frontend;

/// <summary>The level-list screen of the layout where the mode is picked on its own screen: open levels with preview pictures.</summary>
public sealed class LevelSelection : Behaviour
{
    public const string PlayScene = "GamePlay";
    public const string BackScene = "Mode Selection";

    private static readonly HostStatic<LevelSelection> _instance = new();

    public static LevelSelection? instance { get => _instance.Value; set => _instance.Value = value; }

    public List<Button> levelBtns = [];
    public List<Picture> levelRenders = [];
    public int unlocklevels;
    public List<int> previous = [];
    public int index_ = -1;
    public SceneObject? LoadingDailog;
    public Image? LoadingFiller;
    public Text? percentageTxt;
    public Text? TotalCoins;
    public int Total;
    public Button? nextBtn;
    public AudioClip? clickSound;
    public AudioClip? backSound;
    public AudioSource? myAudio;

    private static int Mode => MissionChoices.Mode;

    protected override void OnStart()
    {
        instance = this;
        Total = Wallet.Coins(Store);
        if (TotalCoins is not null)
            TotalCoins.Content = Amounts.Text(Total);
        myAudio = GetComponent<AudioSource>();
        // A mode without a cap leaves unlocklevels at the value it already had.
        if (Cap(Mode) is { } cap)
            unlocklevels = Math.Min(Store.GetInt(StoreKeys.LevelsDoneOf(Mode)), cap);
        // The bound is inclusive because unlocklevels is an index: a counter of 3 opens buttons 0
        // to 3, so four levels. A Career counter of 35 is first cut to 29 and opens thirty.
        for (var j = 0; j <= unlocklevels && j < levelBtns.Count; j++)
        {
            levelBtns[j].Interactable = true;
            if (Label(levelBtns[j]) is { } label)
                label.Enabled = true;
            Child(levelBtns[j], 2)?.SetActive(false);
            SetLevelNo();
        }
        if (unlocklevels < levelBtns.Count)
            Child(levelBtns[unlocklevels], 3)?.SetActive(true);
        // Stays off until SelectLevel has been called, so that the player picks a level before
        // going on.
        if (nextBtn is not null)
            nextBtn.Interactable = false;
        // Sets normal speed whatever time scale was left behind.
        Time.TimeScale = 1f;
        if (ProgressionText(Mode) is { } text)
            AnalyticsRecorder.For(Host).NewProgressionEvent(ProgressionStatus.Start, text);
        Device.Of(Host).SleepTimeout = ScreenSleep.NeverSleep;
    }

    public void SetLevelNo()
    {
        for (var i = 0; i < levelBtns.Count; i++)
        {
            if (Label(levelBtns[i]) is { } label)
            {
                label.Enabled = true;
                label.Content = $"LEVEL {i + 1}";
            }
            // GenerateRandom needs at least one picture, so an empty list must be caught here.
            if (levelRenders.Count > 0 && levelBtns[i].GetComponent<Image>() is { } picture)
                picture.Picture = levelRenders[GenerateRandom()];
        }
    }

    /// <summary>A shuffle bag over the preview pictures: each is used once before any repeats, never twice running.</summary>
    public int GenerateRandom()
    {
        var count = levelRenders.Count;
        // Once every picture has been used the bag is emptied, while index_ still remembers the
        // last one drawn.
        if (previous.Count >= count)
            previous.Clear();
        int drawn;
        // With three pictures drawn as 0, 2, 1, the bag is emptied and the next draw may be 0 or
        // 2, since 1 still equals index_. The count test lets a single picture repeat; without it
        // the loop would never end.
        do
            drawn = Random.Range(0, count);
        while ((previous.Contains(drawn) || drawn == index_) && count > 1);
        previous.Add(drawn);
        index_ = drawn;
        return drawn;
    }

    public void SelectLevel(int levelNo)
    {
        myAudio?.PlayOneShot(clickSound);
        if (Mode is Modes.Career or Modes.ThirdPerson or Modes.MinesAndMissiles or Modes.Zombie)
            Store.SetInt(StoreKeys.CurrentLevel, levelNo);
        // Clears the old mark on the open levels before the new one is set.
        for (var i = 0; i <= unlocklevels && i < levelBtns.Count; i++)
            Child(levelBtns[i], 1)?.SetActive(false);
        // Level numbers start at 1 and the list at 0, so level 3 marks levelBtns[2]. A number
        // outside the list marks nothing, but the next button is still enabled.
        if (levelNo >= 1 && levelNo <= levelBtns.Count)
            Child(levelBtns[levelNo - 1], 1)?.SetActive(true);
        if (nextBtn is null)
            return;
        nextBtn.Interactable = true;
        if (nextBtn.GetComponent<AttentionPulse>() is { } pulse)
            pulse.Enabled = true;
    }

    public void OnNext()
    {
        myAudio?.PlayOneShot(clickSound);
        LoadingDailog?.SetActive(true);
        StartSequence(LoadingBar.Run(Scenes, PlayScene, LoadingFiller, percentageTxt, LoadingBar.LevelList));
        AdsManager.WhenAdsAllowed(Store)?.ShowInterstitial();
    }

    public void BackToMenu()
    {
        myAudio?.PlayOneShot(backSound);
        Scenes.Load(BackScene);
    }

    /// <summary>The highest level index a mode's counter can open on this screen; null for modes it does not list.</summary>
    public static int? Cap(int mode) => mode switch
    {
        Modes.Career or Modes.ThirdPerson => 29,
        Modes.MinesAndMissiles => 19,
        Modes.Zombie => 17,
        _ => null,
    };

    /// <summary>
    /// These texts label the analytics start event; a mode that gives null sends none.
    /// </summary>
    private static string? ProgressionText(int mode) => mode switch
    {
        Modes.Career => "StoryMode Level Selection",
        Modes.ThirdPerson => "WarZone Level Selection",
        Modes.MinesAndMissiles => "AirBattle Level Selection",
        Modes.Zombie => "MechCombat Level Selection",
        _ => null,
    };

    /// <summary>
    /// Gives null when the button has too few children, so callers can skip a missing part with a
    /// null check.
    /// </summary>
    private static SceneObject? Child(Button button, int index) =>
        index < button.Object.ChildCount ? button.Object.GetChild(index) : null;

    private static Text? Label(Button button) => Child(button, 0)?.GetComponent<Text>();
}
