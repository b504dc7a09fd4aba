/*
 * Sets up a small mission for the tests in an order that matters: the static mode and saved level
 * come first, then the HUD controller, the level record and the game manager that refers to it.
 * One step then lets the components start, and the level numbers are written after it. Tests work
 * on the live objects through the properties and dispose the fixture to end its host.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Mission;

/// <summary>The least mission: a controller, a HUD controller with its cash texts, and one level record.</summary>
public sealed class MissionFixture : IDisposable
{
    public MissionFixture(int mode = 1, int level = 1, int totalKills = 5, int points = 0, int cashReward = 500, Action<UIManager, Ironshift.Platform.Core.Scene>? hud = null)
    {
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = mode };
        Host.Store.SetInt("CurrentLevel", level);
        Hud = Host.Scene.CreateObject("UIManager").AddComponent<UIManager>(u =>
        {
            u.currentScore = Host.Scene.CreateObject("Score").AddComponent<Text>();
            u.earnedCashText = Host.Scene.CreateObject("Earned").AddComponent<Text>();
            u.gameWinScreen = Host.Scene.CreateObject("Win", active: false);
            u.gameLoseScreen = Host.Scene.CreateObject("Lose", active: false);
            // Extra HUD parts are added inside the component's setup, so they are in place before
            // the first step.
            hud?.Invoke(u, Host.Scene);
        });
        Stats = Host.Scene.CreateObject("Level").AddComponent<LevelStats>(s =>
        {
            s.totalKills = totalKills;
            s.points = points;
            s.cashReward = cashReward;
        });
        Mission = Host.Scene.CreateObject("GameManager").AddComponent<GameManager>(g =>
        {
            g.levelStatsRef = Stats;
            g.activeLevel = Stats.Object;
        });
        Host.Step();
        // The two fields count differently: level 2 gives levelNum 1 and GALevel 2. Writing them
        // after the step replaces whatever start-up left there.
        Mission.levelNum = level - 1;
        Mission.GALevel = level;
    }

    /// <summary>
    /// The initializer runs before the constructor body, which uses the host from its second
    /// statement on.
    /// </summary>
    public HeadlessHost Host { get; } = HeadlessHost.ForTest();

    public GameManager Mission { get; }

    public UIManager Hud { get; }

    public LevelStats Stats { get; }

    public int Int(string key) => Host.Store.GetInt(key);

    public void Dispose() => Host.Dispose();
}
