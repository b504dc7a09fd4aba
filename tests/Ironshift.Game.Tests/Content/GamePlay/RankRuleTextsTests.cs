/*
 * Holds the texts that state a "top N" rank to the ranks in GameManager. The first test gathers
 * text from the mission scene, the level selection scene, the locked-level message and the house
 * ad lines, then compares each rank found by regex with UnlockingRank or WinningRank. The second
 * pins the exact wording of the pause card and requires the fail card to match it. Both apply the
 * mission choice before loading the scene, and xUnit gives each test its own headless host.
 */
using System.Text.RegularExpressions;
using Ironshift.Game.Content;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Services.HouseAds;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Content.GamePlay;

public sealed partial class RankRuleTextsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(registerScenes: GameScenes.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Group 1 takes whatever word follows "top": "TOP 15" gives "15", while "top prize" would give
    /// "prize" and fail the comparison.
    /// </summary>
    [GeneratedRegex(@"\btop (\w+)", RegexOptions.IgnoreCase)]
    private static partial Regex TopRank();

    [Fact]
    public void Every_text_that_states_a_rank_rule_states_the_rank_the_mission_applies()
    {
        MissionChoices.Apply(_host, Modes.LastRobotStanding, 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();
        // Read into a list now, before the next LoadScene brings in another scene.
        var texts = SceneTexts();
        _host.LoadScene(GameScenes.LevelSelection);
        _host.Step();
        texts.AddRange(SceneTexts());
        var levels = LevelSelectionScript.instance!;
        levels.modeNumber = Modes.LastRobotStanding;
        levels.OnLockedLevelClick(3);
        texts.Add(levels.levelLockedText!.Content);
        texts.AddRange(HouseAdCreative.All.Select(ad => ad.Line));

        // Each clause names one rule: the one about opening a level is the unlocking rank, any other the winning rank.
        var stated = (from text in texts
                      from clause in text.Split(';', '.')
                      from Match top in TopRank().Matches(clause)
                      select (clause.Trim(), top.Groups[1].Value)).Distinct().ToList();
        Assert.All(stated, s =>
        {
            var (clause, rank) = s;
            // "NEXT LEVEL WILL UNLOCK IF YOU RANK IN TOP 15" contains "unlock", so it is held to
            // UnlockingRank.
            var expected = Regex.IsMatch(clause, "unlock|open", RegexOptions.IgnoreCase) ? GameManager.UnlockingRank : GameManager.WinningRank;
            Assert.True(rank == expected.ToString(System.Globalization.CultureInfo.InvariantCulture), $"\"{clause}\" should say top {expected}");
        });
        // Assert.All passes on an empty list, so these two lines prove that both ranks were really
        // found.
        Assert.Contains(stated, s => s.Item2 == "14");
        Assert.Contains(stated, s => s.Item2 == "15");
    }

    [Fact]
    public void The_pause_and_failure_cards_of_last_robot_standing_remind_of_the_unlocking_rank()
    {
        MissionChoices.Apply(_host, Modes.LastRobotStanding, 1, robot: 0);
        _host.LoadScene(GameScenes.GamePlay);
        _host.Step();

        Assert.Equal("NEXT LEVEL WILL UNLOCK IF YOU RANK IN TOP 15", UIManager.instance!.pauseText!.Content);
        Assert.Equal(UIManager.instance.pauseText.Content, UIManager.instance.failText!.Content);
    }

    /// <summary>
    /// Inactive objects are included so that cards not yet shown are read too.
    /// </summary>
    private List<string> SceneTexts() => [.. _host.Scenes.FindComponents<Text>(includeInactive: true).Select(t => t.Content)];
}
