using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Enemies.Brutes;

/// <summary>What the rule reads at the moment of a kill.</summary>
/// <param name="Kills">The mission's kill count.</param>
/// <param name="Spawned">The enemies the city has let out.</param>
/// <param name="Target">The level's kill target.</param>
public readonly record struct SummonState(
    int Mode,
    int Kills,
    int Spawned,
    int Target,
    int GorillasToKill,
    int HammersToKill,
    bool IsGorilla,
    bool IsHammer,
    bool IsBoth,
    int GorillasDown,
    int HammersDown,
    bool GorillaCalled,
    bool HammerCalled);

/// <summary>Which brutes a kill calls.</summary>
public readonly record struct Summons(bool Gorilla, bool Hammer)
{
    public static Summons None => default;
}

/// <summary>
/// When a kill calls a gorilla or a hammer giant. The career calls a level's brutes once its kills reach their
/// mark, whichever enemy made the kill, and never calls a brute while one of its kind is out or its quota is met;
/// a level with both calls each at its own mark. The other modes call a gorilla every sixth kill and a hammer
/// giant every tenth; last robot standing calls none.
/// </summary>
public static class BruteSummons
{
    /// <summary>A career level with both brutes calls the gorilla from this kill count on, the hammer giant from <see cref="BothHammerFrom"/>.</summary>
    public const int BothGorillaFrom = 5;

    public const int BothHammerFrom = 10;

    /// <summary>A level that asks for several of one brute calls the n-th once kills + 1 reach n times this.</summary>
    public const int SeveralEvery = 3;

    public const int OpenGorillaEvery = 6;
    public const int OpenHammerEvery = 10;

    public static Summons Decide(in SummonState s, SummonCaller caller) => s.Mode switch
    {
        Modes.Career => Career(s, caller),
        Modes.LastRobotStanding => Summons.None,
        _ => new Summons(
            !s.GorillaCalled && Every(s.Kills, OpenGorillaEvery),
            !s.HammerCalled && Every(s.Kills, OpenHammerEvery)),
    };

    /// <summary>Applies the rule to the mission as it stands: the brutes it calls are asked of the city's spawner.</summary>
    public static Summons Apply(SummonCaller caller)
    {
        if (Read() is not { } state || AIContoller.manager is not { } city)
            return Summons.None;
        var calls = Decide(state, caller);
        if (calls.Gorilla)
            (city.spawnGiant, city.spawn) = (true, true);
        if (calls.Hammer)
            (city.spawnHammer, city.spawn) = (true, true);
        return calls;
    }

    /// <summary>A drone's kill that calls a career level's one gorilla lets it in at once, not at the spawner's next pass.</summary>
    public static Summons Drone()
    {
        var single = Read() is { Mode: Modes.Career, IsBoth: false, IsGorilla: true, GorillasToKill: < 2 };
        var calls = Apply(SummonCaller.Drone);
        if (calls.Gorilla && single && AIContoller.manager?.gorilla is { } gorilla)
            AIContoller.manager.Scene.FindComponents<CreateAI>().FirstOrDefault(static c => c.IsActiveAndEnabled)?.SpawnGiantEnemy(gorilla);
        return calls;
    }

    private static Summons Career(in SummonState s, SummonCaller caller)
    {
        var gorillaWanted = !s.GorillaCalled && s.GorillasDown < Math.Max(1, s.GorillasToKill);
        var hammerWanted = !s.HammerCalled && s.HammersDown < Math.Max(1, s.HammersToKill);
        if (s.IsBoth)
            return new Summons(gorillaWanted && s.Kills >= BothGorillaFrom, hammerWanted && s.Kills >= BothHammerFrom);
        if (s.IsGorilla)
            return new Summons(gorillaWanted && Due(s, caller, s.GorillasToKill, s.GorillasDown), false);
        if (s.IsHammer)
            return new Summons(false, hammerWanted && Due(s, caller, s.HammersToKill, s.HammersDown));
        return Summons.None;
    }

    // One brute comes near the level's end; several come one after another, each at its own mark.
    private static bool Due(in SummonState s, SummonCaller caller, int quota, int down)
    {
        if (quota >= 2)
            return s.Kills != 0 && s.Kills + 1 >= SeveralEvery * (down + 1);
        return caller switch
        {
            SummonCaller.Drone => s.Kills >= s.Target - 2,
            SummonCaller.Car => s.Spawned >= s.Target - 1,
            _ => s.Kills >= s.Target - 1,
        };
    }

    private static bool Every(int kills, int period) => kills != 0 && (kills + 1) % period == 0;

    private static SummonState? Read()
    {
        if (!GameManager.instance.Exists() || AIContoller.manager is not { } city || !city.Exists())
            return null;
        var mission = GameManager.instance;
        if (mission.gameComplete || mission.gameOver)
            return null;
        var level = mission.levelStatsRef;
        var target = (LevelStats.instance.Exists() ? LevelStats.instance : level)?.totalKills ?? 0;
        return new SummonState(
            GameManager.Mode,
            mission.killCount,
            mission.totalEnemiesSpawned,
            target,
            level?.gorillasToKill ?? 0,
            level?.hammerToKill ?? 0,
            level?.isGorilla ?? false,
            level?.isHammer ?? false,
            level?.isBoth ?? false,
            mission.totalGorillaKilled,
            mission.totalHammerKilled,
            city.spawnGiant || city.isGorillaAvailable,
            city.spawnHammer || city.isHammerAvailable);
    }
}
