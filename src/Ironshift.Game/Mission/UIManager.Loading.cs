using Ironshift.Game.Content;
using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Audio;
using Ironshift.Platform.Core;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Mission;

/// <summary>Leaving the mission: the next-level, restart and menu buttons, all through the loading screen.</summary>
public sealed partial class UIManager
{
    public SceneObject? loadingScreen;
    public Image? LoadingFiller;
    public Text? percentageTxt;
    public AudioClip? nextSound;
    public SceneLoadOperation? AsyncScene;

    private bool _leavingForNextLevel;

    /// <summary>The next-level button: one level on, or back to level selection after the last level of a run.</summary>
    public void NextLevel()
    {
        // A second press while the next level loads would count the level up again and skip one.
        if (_leavingForNextLevel)
            return;
        _leavingForNextLevel = true;
        var current = Store.GetInt(StoreKeys.CurrentLevel);
        Store.SetInt(StoreKeys.CurrentLevel, current + 1);
        myAudio?.PlayOneShot(nextSound);
        Mission?.activePlayer?.SetActive(false);
        var rules = GameManager.Rules;
        Loading(rules.NextScene(current, rules.LastLevel(Mission?.levelsM3?.ChildCount ?? 0)));
        if (coinAudioSource is not null)
        {
            coinAudioSource.Mute = true;
            coinAudioSource.Volume = 0f;
        }
        AdsManager.WhenAdsAllowed(Store)?.ShowInterstitial();
    }

    public void OnRestart()
    {
        myAudio?.PlayOneShot(clickSound);
        Loading(GameScenes.GamePlay);
    }

    public void GoToMainMenu()
    {
        myAudio?.PlayOneShot(clickSound);
        Mission?.activePlayer?.SetActive(false);
        Loading(GameScenes.Menu);
    }

    /// <summary>Shows the loading screen and counts it to full while the scene loads behind it; it comes in at 99 %.</summary>
    public void Loading(string scene)
    {
        // A second button press while the bar runs would start a second load over the first.
        if (AsyncScene is { IsDone: false })
            return;
        Time.TimeScale = 1f;
        loadingScreen?.SetActive(true);
        StartSequence(LoadingBar.Run(Scenes, scene, LoadingFiller, percentageTxt, LoadingBar.LevelList, load => AsyncScene = load));
    }
}
