using Ironshift.Game.Enemies.Brutes;
using Ironshift.Game.Progress;

namespace Ironshift.Game.Tests.Enemies.Brutes;

public sealed class BruteSummonsTests
{
    public enum Level
    {
        Gorilla,
        Hammer,
        Both,
        TwoGorillas,
    }

    [Theory]
    // A single brute comes with the level's last kills, and still comes when a kill overshoots the mark.
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Kill, 9, 0, 0, false, false, false)]
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Kill, 10, 0, 0, false, true, false)]
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Kill, 12, 0, 0, false, true, false)]
    [InlineData(Modes.Career, Level.Hammer, SummonCaller.Kill, 10, 0, 0, false, false, true)]
    // Never twice for one quota: not while one is called or out, not once it is down.
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Kill, 10, 0, 0, true, false, false)]
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Kill, 11, 0, 1, false, false, false)]
    // Drones ask one kill sooner; cars count the enemies let out.
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Drone, 9, 0, 0, false, true, false)]
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Drone, 8, 0, 0, false, false, false)]
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Car, 3, 10, 0, false, true, false)]
    [InlineData(Modes.Career, Level.Gorilla, SummonCaller.Car, 10, 9, 0, false, false, false)]
    // A level with both calls each at its own mark, the hammer giant too.
    [InlineData(Modes.Career, Level.Both, SummonCaller.Kill, 4, 0, 0, false, false, false)]
    [InlineData(Modes.Career, Level.Both, SummonCaller.Kill, 5, 0, 0, false, true, false)]
    [InlineData(Modes.Career, Level.Both, SummonCaller.Kill, 10, 0, 1, false, false, true)]
    [InlineData(Modes.Career, Level.Both, SummonCaller.Kill, 12, 0, 0, false, true, true)]
    // Several of one brute: the n-th once kills + 1 reach 3n.
    [InlineData(Modes.Career, Level.TwoGorillas, SummonCaller.Kill, 2, 0, 0, false, true, false)]
    [InlineData(Modes.Career, Level.TwoGorillas, SummonCaller.Kill, 4, 0, 1, false, false, false)]
    [InlineData(Modes.Career, Level.TwoGorillas, SummonCaller.Kill, 5, 0, 1, false, true, false)]
    // The other modes: a gorilla every sixth kill, a hammer giant every tenth, both on the thirtieth.
    [InlineData(Modes.ThirdPerson, Level.Gorilla, SummonCaller.Kill, 29, 0, 0, false, true, true)]
    [InlineData(Modes.ThirdPerson, Level.Gorilla, SummonCaller.Kill, 5, 0, 0, false, true, false)]
    [InlineData(Modes.BattleZone, Level.Gorilla, SummonCaller.Kill, 9, 0, 0, false, false, true)]
    [InlineData(Modes.BattleZone, Level.Gorilla, SummonCaller.Kill, 0, 0, 0, false, false, false)]
    [InlineData(Modes.LastRobotStanding, Level.Both, SummonCaller.Kill, 29, 0, 0, false, false, false)]
    public void The_rule_calls_brutes_by_mode_caller_and_kills(int mode, Level level, SummonCaller caller, int kills, int spawned, int down, bool called, bool gorilla, bool hammer)
    {
        var state = new SummonState(
            mode, kills, spawned, Target: 11,
            GorillasToKill: level switch { Level.Hammer => 0, Level.TwoGorillas => 2, _ => 1 },
            HammersToKill: level is Level.Hammer or Level.Both ? 1 : 0,
            IsGorilla: level is not Level.Hammer,
            IsHammer: level is Level.Hammer or Level.Both,
            IsBoth: level == Level.Both,
            GorillasDown: down,
            HammersDown: level == Level.Hammer ? down : 0,
            GorillaCalled: called,
            HammerCalled: called);

        Assert.Equal(new Summons(gorilla, hammer), BruteSummons.Decide(state, caller));
    }

    [Fact]
    public void Whichever_enemy_makes_the_career_level_s_last_kills_the_kill_calls_its_gorilla_once()
    {
        using var f = new BruteFixture(Modes.Career, totalKills: 3);
        (f.Mission.Stats.isGorilla, f.Mission.Stats.gorillasToKill) = (true, 1);
        var mission = f.Mission.Mission;

        mission.killingGangstarCount();
        Assert.False(f.City.spawnGiant);
        mission.killingGangstarCount();
        Assert.True(f.City.spawnGiant);
        Assert.True(f.City.spawn);

        // Out and alive, it is not called again by the next kill.
        (f.City.spawnGiant, f.City.isGorillaAvailable) = (false, true);
        mission.killingGangstarCount();
        Assert.False(f.City.spawnGiant);
        Assert.False(mission.gameComplete);
    }
}
