using Ironshift.Game.Presentation;
using Ironshift.Game.Progress;
using Ironshift.Game.Services;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Mission;

/// <summary>The mission's scripted moments: the two intros, the mines-and-missiles strike marker, the ad break and the second zombie wave.</summary>
public sealed partial class GameManager
{
    public const float StrikeSeconds = 9f;
    public const float SecondWavePause = 5f;

    [WiredInModes(Modes.Career)]

    public SceneObject? cutscene;
    [WiredInModes(Modes.Career)]
    public SceneObject? cutsceneInstruction;
    public SequenceHandle? cutsceneCo;
    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject? CutsceneObj;
    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject? CutsceneObj2;
    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject? CutsceneObjFade;
    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject? bulletPickups;
    [WiredInModes(Modes.MinesAndMissiles)]
    public SceneObject? missileSpawnCross;
    [WiredInModes(Modes.Zombie)]
    public SimpleTimer? secondWaveTimer;

    /// <summary>The arena intro's skip buttons, offered from the intro's second viewing on.</summary>
    [WiredInModes(Modes.LastRobotStanding)]
    public SceneObject[] arenaSkipButtons = [];

    private SequenceHandle? _arenaIntro;

    /// <summary>True while the arena intro plays with its skip offered; the pause key skips it then.</summary>
    public bool ArenaIntroSkippable => _arenaIntro is not null && Store.GetInt(StoreKeys.ArenaIntroSeen) > 1;

    /// <summary>The career intro: the fly-over plays on its own; the briefing waits behind it.</summary>
    public IEnumerator<Wait> CutScenePreview()
    {
        ShowInstructionPanel();
        yield return Wait.NextFrame;
    }

    /// <summary>The intro's skip button.</summary>
    public void SkipButton()
    {
        StopSequence(cutsceneCo);
        cutsceneInstruction?.SetActive(false);
        ShowInstructionPanel();
        ShowLevelText();
        Remove(cutscene);
    }

    // The intro is long, so a player who has seen it once may skip it.
    private void StartArenaIntro()
    {
        Store.SetInt(StoreKeys.ArenaIntroSeen, Store.GetInt(StoreKeys.ArenaIntroSeen) + 1);
        foreach (var skip in arenaSkipButtons)
            skip.SetActive(Store.GetInt(StoreKeys.ArenaIntroSeen) > 1);
        _arenaIntro = StartSequence(EnemyCutscene());
    }

    /// <summary>The arena intro's skip: straight to the briefing, as the intro's end would.</summary>
    public void SkipArenaIntro()
    {
        if (_arenaIntro is null)
            return;
        StopSequence(_arenaIntro);
        foreach (var shot in new[] { CutsceneObj, CutsceneObj2, CutsceneObjFade })
            shot?.SetActive(false);
        EndArenaIntro();
    }

    /// <summary>The last-robot-standing intro: two shots of the arena with a fade between, then the briefing.</summary>
    public IEnumerator<Wait> EnemyCutscene()
    {
        CutsceneObj?.SetActive(true);
        yield return Wait.Seconds(10f);
        CutsceneObj?.SetActive(false);
        CutsceneObjFade?.SetActive(true);
        CutsceneObj2?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        CutsceneObjFade?.SetActive(false);
        yield return Wait.Seconds(18.5f);
        CutsceneObj2?.SetActive(false);
        EndArenaIntro();
    }

    private void EndArenaIntro()
    {
        _arenaIntro = null;
        Landing_Instrction();
        bulletPickups?.SetActive(true);
    }

    /// <summary>Mines and missiles: a strike marker near the player every 9 seconds, for as long as the player is on the ground.</summary>
    public IEnumerator<Wait> MissilesSpawning()
    {
        while (true)
        {
            var name = activePlayer?.Name ?? "";
            var isRobot = name.Contains("Robot", StringComparison.Ordinal);
            var targets = isRobot ? robotMissilePoints
                : name.Contains("F1", StringComparison.Ordinal) ? f1MissilePoints
                : name.Contains("Bugatti", StringComparison.Ordinal) ? bugattiMissilePoints
                : name.Contains("Bus", StringComparison.Ordinal) ? busMissilePoints
                : null;
            if (targets is null)
                yield break;
            var marker = missileSpawnCross;
            var pointer = marker is { ChildCount: > 0 } ? marker.GetChild(0) : null;
            if (marker is not null && targets.Length > 0)
            {
                marker.Transform.Position = targets[Random.Range(0, targets.Length)];
                marker.SetActive(true);
                if (isRobot)
                    pointer?.SetActive(true);
            }
            yield return Wait.Seconds(StrikeSeconds);
            marker?.SetActive(false);
            pointer?.SetActive(false);
        }
    }

    /// <summary>
    /// The last-robot-standing ad break: a short countdown with the game stopped, the interstitial, then the continue
    /// screen. A match that ends meanwhile (the same kill can end it) takes the break down, so nothing of it covers the rank screen.
    /// </summary>
    public IEnumerator<Wait> ShowAdvertisment()
    {
        yield return Wait.RealSeconds(2f);
        if (MatchOver)
            yield break;
        Time.TimeScale = 0f;
        var counter = Hud?.adsPopupCounter;
        var panel = counter?.Object.Parent;
        panel?.SetActive(true);
        activePlayer?.SetActive(false);
        foreach (var (text, wait) in new[] { ("Showing Ad in 3 secs", 1f), ("Showing Ad in 2 secs", 1f), ("Showing Ad in 1 secs", 1.25f) })
        {
            counter?.Content = text;
            yield return Wait.RealSeconds(wait);
            if (MatchOver)
            {
                panel?.SetActive(false);
                yield break;
            }
        }
        panel?.SetActive(false);
        if (AdsManager.Instance.Exists())
            AdsManager.Instance.ShowInterstitial();
        yield return Wait.RealSeconds(0.7f);
        if (!MatchOver)
            Hud?.ContinueScreen?.SetActive(true);
    }

    private bool MatchOver => gameOver || gameComplete;

    /// <summary>The pause between the zombie waves, counted down on screen, before the spawner lets the second wave out.</summary>
    public IEnumerator<Wait> SpawnSecondWave()
    {
        secondWaveTimer?.Object.SetActive(true);
        secondWaveTimer?.StartTimer(SecondWavePause);
        yield return Wait.Seconds(SecondWavePause);
        spawnEnemies = true;
        yield return Wait.Seconds(0.2f);
        Hud?.ShowWaveTarget(enemyCounter - zombieWave1, zombieWave2);
        secondWaveTimer?.Object.SetActive(false);
    }
}
