/*
 * Plays a player's loss of health against a small hand-built scene: a GameManager holding the
 * robot and the health bar, and a UIManager holding the text and panels. xUnit builds the class
 * anew for each test, so the constructor's scene, store and clock are not shared between cases. A
 * test deals damage or fails the level through the manager, then reads the outcome from the HUD,
 * the clock's time scale and the saved counters. The figures rest on a full health of 800.
 */
using System.Numerics;
using Ironshift.Game.Frontend;
using Ironshift.Game.Mission;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;
using Ironshift.Platform.UI;

namespace Ironshift.Game.Tests.Mission;

public sealed class PlayerHealthTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();
    private readonly GameManager _mission;
    private readonly UIManager _hud;
    private readonly Image _bar;

    public PlayerHealthTests()
    {
        // The failure-count test relies on this level number: its first failure must be recorded
        // against level 4.
        _host.Store.SetInt("CurrentLevel", 4);
        var player = _host.Scene.CreateObject("Robot");
        _bar = _host.Scene.CreateObject("HealthFill").AddComponent<Image>(i => i.FillAmount = 1f);
        _hud = _host.Scene.CreateObject("UIManager").AddComponent<UIManager>(u =>
        {
            u.healthPercentageText = _host.Scene.CreateObject("Percent").AddComponent<Text>();
            u.revivePanel = _host.Scene.CreateObject("Revive", active: false);
            u.gameLoseScreen = _host.Scene.CreateObject("Lose", active: false);
            u.mission_failed_message = _host.Scene.CreateObject("Failed", active: false);
            u.damageSprite = _host.Scene.CreateObject("Damage", active: false);
        });
        // The robot and the bar are created before this call because the callback hands them to
        // the manager as it is added.
        _mission = _host.Scene.CreateObject("GameManager").AddComponent<GameManager>(g =>
        {
            g.robotPlayer = player;
            g.HealthFill = _bar;
        });
        // One frame passes before any test acts, so the components have started and activePlayer
        // can be read.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private string Percent => _hud.healthPercentageText!.Content;

    [Fact]
    public void A_hit_of_exactly_the_remaining_health_offers_the_revive_with_time_stopped_and_a_hair_less_does_not()
    {
        // 800 - 799.75 leaves 0.25, about 0.03%, which already reads 0% although the player lives.
        // The text therefore can't tell whether health has run out; the panel does.
        _mission.ReducePlayerHealth(799.75f);
        Assert.False(_hud.revivePanel!.ActiveSelf);
        Assert.Equal("0%", Percent);

        _mission.ReducePlayerHealth(0.25f);

        Assert.True(_hud.revivePanel.ActiveSelf);
        Assert.Equal(0f, _host.Clock.TimeScale);
        Assert.False(_mission.gameOver);
    }

    /// <summary>
    /// The text is rounded: 1 health left is 0.125% and reads 0%, while 4.5 left is 0.56% and reads
    /// 1%. Blows above 800 must not give a negative figure.
    /// </summary>
    [Theory]
    [InlineData(799f, "0%")]
    [InlineData(800.5f, "0%")]
    [InlineData(803f, "0%")]
    [InlineData(1600f, "0%")]
    [InlineData(795.5f, "1%")]
    public void The_health_text_never_reads_below_0_percent(float blow, string shown)
    {
        _mission.ReducePlayerHealth(blow);

        Assert.Equal(shown, Percent);
    }

    [Fact]
    public void A_revive_restores_600_health_with_the_bar_at_0_8_and_the_next_run_out_is_final()
    {
        _mission.ReducePlayerHealth(1000f);
        Assert.Equal("0%", Percent);

        _hud.ReviveThePlayer();
        // 600 of 800 is 75%, yet the bar is set to 0.8, so bar and text disagree after a revive.
        // The next hit takes 80 / 800 = 0.1 off the bar, giving 0.7.
        Assert.Equal(("75%", 0.8f, 1f), (Percent, _bar.FillAmount, _host.Clock.TimeScale));
        _mission.ReducePlayerHealth(80f);
        Assert.Equal(0.7f, _bar.FillAmount, 0.001f);

        // 520 health is left here, so 600 empties it. The one revive is spent, and the loss goes
        // straight to the lose screen.
        _mission.ReducePlayerHealth(600f);
        _host.Step();
        Assert.True(_mission.gameOver);
        Assert.True(_hud.gameLoseScreen!.ActiveSelf);
        Assert.False(_mission.activePlayer!.ActiveSelf);
        Assert.Equal(1, _host.Store.GetInt("TotalDeaths"));
        // A hit landing after the end must not count a second death.
        _mission.ReducePlayerHealth(10f);
        Assert.Equal(1, _host.Store.GetInt("TotalDeaths"));
    }

    [Fact]
    public void The_revive_countdown_runs_on_real_time_and_fails_the_level_when_it_runs_out()
    {
        var offer = _hud.revivePanel!.AddComponent<revivecontroller>(r => r.TotalTime = 6f);
        _mission.ReducePlayerHealth(900f);
        _host.Step();
        Assert.True(offer.IsActiveAndEnabled);

        // The offer stops the clock's time scale, so a countdown on game time would never finish.
        // Dividing by the pace turns 6 counted units into real seconds, with 0.2 to spare.
        _host.Advance(6f / revivecontroller.CountdownPace + 0.2f);

        Assert.True(_mission.gameOver);
        Assert.False(_hud.revivePanel.ActiveSelf);
        Assert.Equal(1f, _host.Clock.TimeScale);
        Assert.True(_hud.gameLoseScreen!.ActiveSelf);
    }

    [Fact]
    public void A_revive_offer_set_too_short_still_waits_five_seconds_of_real_time()
    {
        var offer = _hud.revivePanel!.AddComponent<revivecontroller>(r => r.TotalTime = 3f);
        _mission.ReducePlayerHealth(900f);
        _host.Step();

        // The two advances end 0.2 seconds before and 0.2 seconds after the minimum, which
        // overrides the shorter TotalTime of 3.
        _host.Advance(revivecontroller.MinimumRealSeconds - 0.2f);
        Assert.True(offer.IsActiveAndEnabled && !_mission.gameOver);
        _host.Advance(0.4f);
        Assert.True(_mission.gameOver);
    }

    [Fact]
    public void In_last_robot_standing_the_revive_is_never_offered()
    {
        // The mode is set after the mission has started, so it has to be looked up when health
        // runs out.
        LevelSelectionScript.instance = new LevelSelectionScript { modeNumber = 6 };

        _mission.ReducePlayerHealth(800f);

        Assert.False(_hud.revivePanel!.ActiveSelf);
        Assert.True(_mission.gameOver);
    }

    [Fact]
    public void Water_kills_a_player_at_full_health_without_the_revive_offer()
    {
        var water = _host.Scene.CreateObject("Water");
        water.AddComponent<BoxCollider>(b => (b.Size, b.IsTrigger) = (new Vector3(20, 4, 20), true));
        water.AddComponent<WaterGameOver>();
        var player = _mission.activePlayer!;
        player.Tag = "Player";
        player.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        player.AddComponent<Rigidbody>();

        _host.Advance(0.2f);

        Assert.True(_mission.gameOver);
        Assert.False(_hud.revivePanel!.ActiveSelf);
    }

    /// <summary>
    /// 70 is the last value that gets the small heal, 70 + 30 = 100; from 71 health goes to the
    /// full 800.
    /// </summary>
    [Theory]
    [InlineData(70f, 100f)]
    [InlineData(71f, 800f)]
    public void A_health_pickup_heals_30_when_nearly_gone_and_everything_otherwise(float before, float after)
    {
        _mission.playerHealth = before;

        _hud.show_health_messages();
        _host.Advance(0.3f);

        Assert.Equal(after, _mission.playerHealth);
    }

    /// <summary>
    /// A failure on level 5 leaves both the count and the remembered level alone, so the next
    /// failure on level 4 raises the count from 1 to 2.
    /// </summary>
    [Fact]
    public void Failures_are_counted_twice_only_on_the_same_level()
    {
        _mission.failthelevel();
        Assert.Equal((1, 4), (_host.Store.GetInt("CDeaths"), _host.Store.GetInt("FailedOnLv")));

        _host.Store.SetInt("CurrentLevel", 5);
        _mission.failthelevel();
        Assert.Equal((1, 4), (_host.Store.GetInt("CDeaths"), _host.Store.GetInt("FailedOnLv")));

        _host.Store.SetInt("CurrentLevel", 4);
        _mission.failthelevel();
        Assert.Equal(2, _host.Store.GetInt("CDeaths"));
    }
}
