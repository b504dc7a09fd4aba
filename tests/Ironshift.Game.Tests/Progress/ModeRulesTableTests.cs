/*
 * Pins the rules that ModeRules.For returns for a mode number: how a mode opens, what it counts
 * and pays, which panels it shows, and how its levels and saved progress move on. A test looks up
 * one rule set and compares its properties, or calls one of its methods with plain numbers. No
 * host or store is involved, so the rows are independent and a changed rule shows up as a failing
 * row.
 */
using Ironshift.Game.Content;
using Ironshift.Game.Progress;

namespace Ironshift.Game.Tests.Progress;

public sealed class ModeRulesTableTests
{
    /// <summary>
    /// Battle zone is the odd row: it has no level list and a null progression name. The career
    /// pays 1000 on completion where the others pay 300.
    /// </summary>
    [Theory]
    [InlineData(Modes.Career, ModeIntro.CareerFlyover, LevelList.Career, KillRoute.Kills, EnemyReport.Kill, false, 1000, "CareerMode")]
    [InlineData(Modes.BattleZone, ModeIntro.OpenWorld, LevelList.None, KillRoute.Kills, EnemyReport.OpenWorld, false, 300, null)]
    [InlineData(Modes.ThirdPerson, ModeIntro.Briefing, LevelList.ThirdPersonPreset, KillRoute.Kills, EnemyReport.Points, true, 300, "ThirdPersonMode")]
    [InlineData(Modes.MinesAndMissiles, ModeIntro.Briefing, LevelList.MinesAndZombies, KillRoute.Kills, EnemyReport.Kill, true, 300, "Mines&MissilesMode")]
    [InlineData(Modes.Zombie, ModeIntro.Briefing, LevelList.MinesAndZombies, KillRoute.Kills, EnemyReport.Points, true, 300, "ZombieMode")]
    [InlineData(Modes.LastRobotStanding, ModeIntro.ArenaCutscene, LevelList.LastRobotStanding, KillRoute.Rivals, EnemyReport.Kill, false, 300, "LastRobotStanding")]
    public void Each_mode_opens_plays_from_its_list_counts_its_objective_and_pays_its_bonus(
        int mode, ModeIntro intro, LevelList levels, KillRoute route, EnemyReport report, bool pointsWin, int bonus, string? analytics)
    {
        var rules = ModeRules.For(mode);

        Assert.Equal(mode, rules.Mode);
        // Comparing tuples reports the four values together when a row fails.
        Assert.Equal((intro, levels, route, report), (rules.Intro, rules.Levels, rules.KillRoute, rules.EnemyReport));
        Assert.Equal((pointsWin, bonus, analytics), (rules.WinsOnPoints, rules.CompletionBonus, rules.ProgressionName));
    }

    [Theory]
    [InlineData(Modes.Career, HudPanels.Targets | HudPanels.RobotCounter)]
    [InlineData(Modes.BattleZone, HudPanels.None)]
    [InlineData(Modes.ThirdPerson, HudPanels.None)]
    [InlineData(Modes.MinesAndMissiles, HudPanels.Points | HudPanels.RobotCounter)]
    [InlineData(Modes.Zombie, HudPanels.Waves)]
    [InlineData(Modes.LastRobotStanding, HudPanels.Rivals)]
    public void Each_mode_shows_only_its_own_hud_panels(int mode, HudPanels panels) =>
        Assert.Equal(panels, ModeRules.For(mode).Panels);

    [Fact]
    public void Only_last_robot_standing_ends_on_the_rank_screen_without_a_revive_and_only_the_zombies_blow_up_the_mech()
    {
        // Relies on mode numbers running from 1 to Modes.Count without gaps, so a new mode joins
        // these checks as soon as Count includes it.
        var all = Enumerable.Range(1, Modes.Count).Select(ModeRules.For).ToList();

        // Comparing whole lists fails both when the named mode loses the trait and when another
        // mode gains it.
        Assert.Equal([Modes.LastRobotStanding], all.Where(r => r.Ranked).Select(r => r.Mode));
        Assert.Equal([Modes.LastRobotStanding], all.Where(r => !r.OffersRevive).Select(r => r.Mode));
        Assert.Equal([Modes.Zombie], all.Where(r => r.BlowsUpOnDeath).Select(r => r.Mode));
        Assert.Equal([Modes.Zombie], all.Where(r => r.ZombieWaves).Select(r => r.Mode));
        Assert.Equal([Modes.ThirdPerson], all.Where(r => r.ThirdPersonBody).Select(r => r.Mode));
        Assert.Equal([Modes.BattleZone], all.Where(r => r.RandomSpawn).Select(r => r.Mode));
    }

    /// <summary>
    /// 0 and 7 sit just outside the six modes. Assert.Same also requires For to hand out the same
    /// career object on both calls, not an equal copy.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_mode_number_out_of_range_plays_by_the_career_rules(int mode) =>
        Assert.Same(ModeRules.For(Modes.Career), ModeRules.For(mode));

    /// <summary>
    /// The career returns to level selection after level 5 although its run goes on to 20, while
    /// levels 4 and 6 lead straight on. Battle zone stays in play even at 30 of 30. The zombie row
    /// at 21 of 20 shows that being past the end counts as the end, so an equality test would not
    /// do.
    /// </summary>
    [Theory]
    [InlineData(Modes.Career, 4, 20, GameScenes.GamePlay)]
    [InlineData(Modes.Career, 5, 20, GameScenes.LevelSelection)]
    [InlineData(Modes.Career, 6, 20, GameScenes.GamePlay)]
    [InlineData(Modes.Career, 30, 30, GameScenes.LevelSelection)]
    [InlineData(Modes.BattleZone, 30, 30, GameScenes.GamePlay)]
    [InlineData(Modes.ThirdPerson, 29, 30, GameScenes.GamePlay)]
    [InlineData(Modes.ThirdPerson, 30, 30, GameScenes.LevelSelection)]
    [InlineData(Modes.MinesAndMissiles, 19, 20, GameScenes.GamePlay)]
    [InlineData(Modes.MinesAndMissiles, 20, 20, GameScenes.LevelSelection)]
    [InlineData(Modes.Zombie, 21, 20, GameScenes.LevelSelection)]
    [InlineData(Modes.LastRobotStanding, 30, 30, GameScenes.LevelSelection)]
    public void The_next_level_button_goes_back_to_level_selection_at_the_end_of_a_run(int mode, int current, int lastLevel, string scene) =>
        Assert.Equal(scene, ModeRules.For(mode).NextScene(current, lastLevel));

    /// <summary>
    /// For the two modes on the mines list the length counts, within limits: 20 gives 20, 45 is
    /// capped at 30, and an empty list falls back to 30. The career and last robot standing answer
    /// 30 even for a list of 20.
    /// </summary>
    [Theory]
    [InlineData(Modes.MinesAndMissiles, 20, 20)]
    [InlineData(Modes.Zombie, 20, 20)]
    [InlineData(Modes.Zombie, 45, 30)]
    [InlineData(Modes.MinesAndMissiles, 0, 30)]
    [InlineData(Modes.Career, 20, 30)]
    [InlineData(Modes.LastRobotStanding, 20, 30)]
    public void Only_the_modes_sharing_the_mines_list_end_their_run_at_its_length(int mode, int listLength, int lastLevel) =>
        Assert.Equal(lastLevel, ModeRules.For(mode).LastLevel(listLength));

    /// <summary>
    /// Null stands for no new count. Winning level 5 with 2 done lifts the career straight to 5 but
    /// mines only to 3. Replaying level 5 with 7 done in the career, or with 5 done in last robot
    /// standing, changes nothing, so a replay cannot lower or inflate progress.
    /// </summary>
    [Theory]
    [InlineData(Modes.Career, 2, 5, 5)]
    [InlineData(Modes.Career, 7, 5, null)]
    [InlineData(Modes.MinesAndMissiles, 2, 5, 3)]
    [InlineData(Modes.LastRobotStanding, 5, 5, null)]
    [InlineData(Modes.ThirdPerson, 0, 1, 1)]
    [InlineData(Modes.BattleZone, 0, 5, null)]
    public void A_win_raises_the_career_counter_to_the_level_and_steps_the_others_up_by_one(int mode, int done, int current, int? after) =>
        Assert.Equal(after, ModeRules.For(mode).LevelsDoneAfterWin(done, current));

    /// <summary>
    /// Null means no step to show. The career's 5 still maps to step 5 and 6 is past the end; mines
    /// has a step, 9, only while no level is done.
    /// </summary>
    [Theory]
    [InlineData(Modes.Career, 5, 5)]
    [InlineData(Modes.Career, 6, null)]
    [InlineData(Modes.MinesAndMissiles, 0, 9)]
    [InlineData(Modes.MinesAndMissiles, 1, null)]
    [InlineData(Modes.Zombie, 0, null)]
    [InlineData(Modes.LastRobotStanding, 0, null)]
    public void The_progression_bar_shows_the_careers_first_steps_and_the_first_mines_win(int mode, int levelsDone, int? step) =>
        Assert.Equal(step, ModeRules.For(mode).ProgressionStep(levelsDone));

    /// <summary>
    /// Last robot standing offers slots 0 to 5 from the start, while mines adds its own 6 to 8
    /// after one win. A mode without power-ups returns an empty array, not null.
    /// </summary>
    [Theory]
    [InlineData(Modes.LastRobotStanding, 0, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(Modes.MinesAndMissiles, 0, new int[0])]
    [InlineData(Modes.MinesAndMissiles, 1, new[] { 6, 7, 8 })]
    [InlineData(Modes.Career, 30, new int[0])]
    public void Power_ups_show_in_last_robot_standing_and_after_the_first_mines_win(int mode, int levelsDone, int[] slots) =>
        Assert.Equal(slots, ModeRules.For(mode).PowerUpSlots(levelsDone));
}
