using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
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

    /// <summary>The next-level button: one level on, or back to level selection after the last level of a run.</summary>
    public void NextLevel()
    {
        var current = Store.GetInt(StoreKeys.CurrentLevel);
        Store.SetInt(StoreKeys.CurrentLevel, current + 1);
        myAudio?.PlayOneShot(nextSound);
        Mission?.activePlayer?.SetActive(false);
        Loading(NextScene(GameManager.Mode, current, LastLevel(GameManager.Mode)));
        if (coinAudioSource is not null)
        {
            coinAudioSource.Mute = true;
            coinAudioSource.Volume = 0f;
        }
        AdsManager.WhenAdsAllowed(Store)?.ShowInterstitial();
    }

    /// <summary>The scene the next-level button goes to from level <paramref name="current"/>: back to level selection at the end of a run.</summary>
    public static string NextScene(int mode, int current, int lastLevel = FullRun) =>
        (mode == 1 && current is 5 or FullRun) || (mode is >= 3 and <= 6 && current >= lastLevel) ? GameScenes.LevelSelection : GameScenes.GamePlay;

    private const int FullRun = 30;

    // The mines-and-missiles and zombie modes share a shorter list; past its end there is no level 21 to play.
    private int LastLevel(int mode) =>
        mode is 4 or 5 && Mission?.levelsM3 is { ChildCount: > 0 } shared ? Math.Min(shared.ChildCount, FullRun) : FullRun;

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
