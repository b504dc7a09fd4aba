/*
 * Prepares the mission in two stages. SetModes reads the mode's rules, chooses and places the
 * body, then opens the intro the mode asks for. Most intros lead to the instruction panel, whose
 * OK button runs Landing_Instrction_off and through it StartLevel, which finds the level object,
 * reads its LevelStats and resets the counters that the kill and rank code works from. Open world
 * skips the panel and StartLevel, and a timed sequence brings up its HUD instead. The stored level
 * counts from 1 but levelNum counts from 0, and levelNum indexes the spawn points, instruction
 * pages and level objects.
 */
using System.Globalization;
using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Flying;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Minimap;
using Ironshift.Platform.Physics;
using Ironshift.Platform.Services.Analytics;

namespace Ironshift.Game.Mission;

/// <summary>Setting the mission up for its mode, and starting the level when the instruction panel is confirmed.</summary>
public sealed partial class GameManager
{
    /// <summary>Spawn points the battle zone picks from.</summary>
    public const int BattleZoneSpawnPoints = 10;

    internal static int CurrentLevelOf(Behaviour reader) => CurrentLevelIn(reader.Store);

    /// <summary>The level being played, as the level screen left it; level 1 on a fresh save.</summary>
    public static int CurrentLevelIn(Platform.Storage.ProgressStore store) => Math.Max(1, store.GetInt(StoreKeys.CurrentLevel));

    private void SetModes()
    {
        var rules = Rules;
        if (rules.ThirdPersonBody)
            UseThirdPersonBody();
        else
            UseRobotBody();
        // Needs the body chosen first, because it moves activePlayer. It must also precede the
        // switch: outside random-spawn modes it sets levelNum, which the fly-over test and the
        // instruction page read.
        PlacePlayer(rules);
        if (rules.FixedCaption is { } caption)
            levelNumberText?.Content = caption;
        else
            ShowLevelText();
        switch (rules.Intro)
        {
            case ModeIntro.CareerFlyover:
                if (robotCam is not null && activePlayer is not null)
                    robotCam.Transform.Position = activePlayer.Transform.Position;
                // Only the first level runs the sequence, and its handle is kept so that
                // SkipButton can stop it.
                if (levelNum == 0)
                    cutsceneCo = StartSequence(CutScenePreview());
                else
                    ShowInstructionPanel();
                break;
            case ModeIntro.OpenWorld:
                targetHolder?.SetActive(false);
                openWorlText?.SetActive(true);
                StartSequence(openWorldTextoff());
                // No panel opens here, so there is nothing to confirm; openWorldTextoff finishes
                // the setup a second later.
                okButton?.SetActive(false);
                generalCanvas?.SetActive(true);
                break;
            case ModeIntro.ArenaCutscene:
                StartArenaIntro();
                // EndArenaIntro opens the briefing through Landing_Instrction, which does not
                // touch this button, so it is switched on in advance.
                okButton?.SetActive(true);
                break;
            default:
                ShowInstructionPanel();
                if (rules.ZombieWaves)
                    Hud?.ShowWaveTarget(enemyCounter, zombieWave1);
                break;
        }
        if (miniMapCanvas?.GetComponent<Minimap>() is { } map)
            map.Target = activePlayer?.Transform;
    }

    private void ShowLevelText() => levelNumberText?.Content = "Level : " + CurrentLevelOf(this).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Shows whichever body activePlayer already holds, whereas UseRobotBody assigns it.
    /// </summary>
    private void UseThirdPersonBody()
    {
        robotCamera?.SetActive(false);
        tpcam?.SetActive(true);
        freeLookCanvas?.SetActive(true);
        activePlayer?.SetActive(true);
    }

    private void UseRobotBody()
    {
        robotCamera?.SetActive(true);
        activePlayer = robotPlayer;
        activePlayer?.SetActive(true);
    }

    private void PlacePlayer(ModeRules rules)
    {
        // The last branch assigns levelNum as well as choosing the index: stored level 3 gives 2
        // for both. A random spawn leaves levelNum as it was.
        var index = rules.RandomSpawn ? Random.Range(0, BattleZoneSpawnPoints) : levelNum = CurrentLevelOf(this) - 1;
        // Without a spawn point at this index the player stays put, but levelNum has already been
        // set above.
        if (activePlayer is null || PlayerPosition is null || index < 0 || index >= PlayerPosition.ChildCount)
            return;
        var spawn = PlayerPosition.GetChild(index).Transform;
        activePlayer.Transform.Position = spawn.Position + StandingOffset(activePlayer);
        activePlayer.Transform.Rotation = spawn.Rotation;
    }

    // A spawn point marks where the feet go; a body whose origin is its capsule's middle stands half its height above.
    private static Vector3 StandingOffset(SceneObject player) =>
        player.GetComponent<CapsuleCollider>() is { } capsule ? new Vector3(0f, capsule.Height / 2f, 0f) : Vector3.Zero;

    private void ShowInstructionPanel()
    {
        Landing_Instrction();
        okButton?.SetActive(true);
        generalCanvas?.SetActive(true);
    }

    public void Landing_Instrction()
    {
        instructionsCanvas?.SetActive(true);
        // A levelNum with no matching page still shows the canvas, with no page switched on.
        if (Instructions is not null && levelNum >= 0 && levelNum < Instructions.ChildCount)
            Instructions.GetChild(levelNum).SetActive(true);
    }

    /// <summary>The instruction panel's OK button: the level starts.</summary>
    public void Landing_Instrction_off()
    {
        Hud?.Gameplay_Sound_Active();
        Hud?.PlayStartSound();
        GeneralCanvas?.SetActive(true);
        if (!Rules.ThirdPersonBody)
            robotCanvas?.SetActive(true);
        InstructionCanvas?.SetActive(false);
        if (Rules.CareerExtras && Store.GetInt(StoreKeys.Velmora_Robot2) != 1)
            rewardBtn?.SetActive(true);
        StartLevel();
        counterData?.SetActive(true);
    }

    // The chosen level's object in its mode's container, if the mode has one.
    private SceneObject? LevelObject()
    {
        var container = Rules.Levels switch
        {
            LevelList.Career => levels,
            LevelList.MinesAndZombies => levelsM3,
            LevelList.LastRobotStanding => levelsLMS,
            _ => null,
        };
        return container is not null && levelNum >= 0 && levelNum < container.ChildCount ? container.GetChild(levelNum) : null;
    }

    public void StartLevel()
    {
        var rules = Rules;
        // When the mode has no container or levelNum is outside it, activeLevel and levelStatsRef
        // keep their earlier values.
        if (LevelObject() is { } level)
        {
            activeLevel = level;
            levelStatsRef = activeLevel.GetComponent<LevelStats>();
        }
        // Must run after levelStatsRef is set and before totalKills is read below: in zombie waves
        // it overwrites totalKills with totalZombies, and the HUD total and alive count are taken
        // from that.
        StartModeExtras(rules);
        levelObjectives = levelStatsRef?.mainObjectives ?? [];
        enemy_robot_total = levelStatsRef?.totalKills ?? 0;
        Hud?.ShowTotalRobots(enemy_robot_total);
        activeLevel?.SetActive(true);
        // Before the drone reminder counts what is in the air.
        FlyingEnemyEnabler.instance?.EnableEnemies();
        // The extra one is the player. With 29 rivals this starts at 30; after 14 kills it is 16,
        // the same as EvaluateRank's 29 - 14 + 1.
        aliveEnemies = enemy_robot_total + 1;
        Hud?.UpdateTotalAliveText(aliveEnemies);
        enemyCounter = 0;
        if (levelObjectives.Length > 0)
            levelObjectives[0].SetActive(true);
        if (levelNum is 0 or 1)
            Hud?.countDrone();
        // Lets the spawner run; StartSecondWave clears this again when the first zombie wave is
        // fully out.
        spawnEnemies = true;
        spawnMines = true;
        // Back to counting from 1 for analytics, so levelNum 2 is reported as the progression name
        // followed by "3Started". A mode without a progression name sends nothing.
        GALevel = levelNum + 1;
        if (rules.ProgressionName is { } name)
            AnalyticsRecorder.For(Host).NewProgressionEvent(ProgressionStatus.Start, name + GALevel.ToString(CultureInfo.InvariantCulture) + "Started");
    }

    public IEnumerator<Wait> openWorldTextoff()
    {
        yield return Wait.Seconds(1f);
        InstructionCanvas?.SetActive(false);
        openWorlText?.SetActive(false);
        GeneralCanvas?.SetActive(true);
        robotCanvas?.SetActive(true);
        // StartLevel is not part of this route, so the kill counter is reset and the flying
        // enemies enabled here.
        enemyCounter = 0;
        Hud?.Gameplay_Sound_Active();
        FlyingEnemyEnabler.instance?.EnableEnemies();
    }
}
