/*
 * Checks what happens when cars and drones run out of health and when floating remains run out of
 * time. Car and Drone build the targets in a MissionFixture's scene, the tests hit them through
 * ReduceEnemyHealth, and the results are read from the mission's counters, the cash, the store and
 * the objects left in the scene. Several tests strike again after the fatal hit, because a death
 * must be reported once. The private Wreck component makes wrecks easy to find, and SpawnPoints
 * records what a drone gives back.
 */
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Mission;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Vehicles;

namespace Ironshift.Game.Tests.Enemies;

public sealed class MachineReceiverTests
{
    [Fact]
    public void A_car_survives_just_short_of_its_health_and_is_wrecked_once_by_the_last_tenth()
    {
        using var f = new MissionFixture(mode: Modes.Career);
        var (car, damage) = Car(f, "Sedan Wreck");

        damage.ReduceEnemyHealth(39.9f);
        f.Host.Step();
        Assert.False(damage.dead);
        damage.ReduceEnemyHealth(0.1f);
        // Comes before the next step, while the dead car is still in the scene, and must bring no
        // second wreck or kill.
        damage.ReduceEnemyHealth(100f);
        f.Host.Step();

        Assert.True(car.IsRemoved);
        Assert.Single(f.Host.Scene.FindComponents<Wreck>());
        Assert.Equal(1, f.Mission.enemyCounter);
    }

    /// <summary>
    /// The name of the wreck decides whether a car was armed, and its case matters: "sedan wreck"
    /// is paid like a hatch. In career an armed car brings 270 and a kill, an unarmed one 100 and
    /// none. In third person both kinds add to the lifetime kills, and the points are paid as cash
    /// too.
    /// </summary>
    [Theory]
    [InlineData(Modes.Career, "Sedan Wreck", 1, 270, 0, 1)]
    [InlineData(Modes.Career, "Hatch Wreck", 0, 100, 0, 0)]
    [InlineData(Modes.Career, "sedan wreck", 0, 100, 0, 0)]
    [InlineData(Modes.LastRobotStanding, "Sedan Wreck", 1, 300, 0, 1)]
    [InlineData(Modes.ThirdPerson, "Sedan Wreck", 0, 50, 50, 1)]
    [InlineData(Modes.ThirdPerson, "Hatch Wreck", 0, 20, 20, 1)]
    [InlineData(Modes.BattleZone, "Sedan Wreck", 0, 100, 0, 1)]
    [InlineData(Modes.BattleZone, "Hatch Wreck", 0, 100, 0, 0)]
    public void A_wrecked_car_reports_by_the_mode_and_only_an_armed_one_counts_as_a_kill(int mode, string wreck, int kills, int cash, int points, int lifetimeKills)
    {
        using var f = new MissionFixture(mode: mode, points: 1000);
        var (_, damage) = Car(f, wreck);

        damage.ReduceEnemyHealth(CarDamage.FullHealth);

        Assert.Equal(kills, f.Mission.enemyCounter);
        Assert.Equal(cash, f.Hud.inGameCashCount);
        Assert.Equal(points, f.Mission.points);
        Assert.Equal(lifetimeKills, f.Int(StoreKeys.TotalKills));
    }

    [Fact]
    public void A_car_placed_under_its_level_leaves_its_wreck_where_it_stood()
    {
        using var f = new MissionFixture(mode: Modes.Career);
        var (car, damage) = Car(f, "Sedan Wreck");
        var level = f.Host.Scene.CreateObject("Level 2");
        level.Transform.Position = new System.Numerics.Vector3(-50f, 0f, 30f);
        car.SetParent(level);
        // This is a world position. Taken relative to the level at (-50, 0, 30) it would be (62,
        // 0, -37), so a wreck placed by the local position would miss the expected spot.
        car.Transform.Position = new System.Numerics.Vector3(12f, 0f, -7f);

        damage.ReduceEnemyHealth(CarDamage.FullHealth);
        f.Host.Step();

        var wreck = Assert.Single(f.Host.Scene.FindComponents<Wreck>());
        Assert.Equal(new System.Numerics.Vector3(12f, 0f, -7f), wreck.Transform.Position);
    }

    [Fact]
    public void A_wrecked_car_stops_driving()
    {
        using var f = new MissionFixture();
        var (car, damage) = Car(f, "Sedan Wreck");
        var driver = car.GetComponent<TrafficDriver>()!;
        var control = car.GetComponent<CarController>()!;

        damage.ReduceEnemyHealth(CarDamage.FullHealth);

        // No step is run after the blow, so the driving has to stop within the hit itself and not
        // on the next frame.
        Assert.False(driver.Enabled);
        Assert.False(control.Enabled);
        Assert.False(control.EngineRunning);
    }

    /// <summary>
    /// The lifetime count rises by one in all three modes, even in the battle zone, where the
    /// mission gets no kill, cash or points.
    /// </summary>
    [Theory]
    [InlineData(Modes.Career, 1, 120, 0)]
    [InlineData(Modes.Zombie, 0, 0, 150)]
    [InlineData(Modes.BattleZone, 0, 0, 0)]
    public void A_drone_dies_on_the_third_of_three_hits_and_reports_by_the_mode(int mode, int kills, int cash, int points)
    {
        using var f = new MissionFixture(mode: mode, points: 1000);
        var drone = Drone(f);

        drone.ReduceEnemyHealth(15f);
        drone.ReduceEnemyHealth(15f);
        Assert.False(drone.dead);
        drone.ReduceEnemyHealth(15f);
        // A fourth hit on the dead drone, which would double the counts below if it were reported.
        drone.ReduceEnemyHealth(15f);

        Assert.True(drone.dead);
        Assert.Equal(kills, f.Mission.enemyCounter);
        Assert.Equal(cash, f.Hud.inGameCashCount);
        Assert.Equal(points, f.Mission.points);
        Assert.Equal(1, f.Int(StoreKeys.TotalKills));
    }

    /// <summary>
    /// Index 0 is a real spawn point and has to be given back; only NoSpawnPoint means that the
    /// drone holds none.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3 })]
    [InlineData(0, new[] { 0 })]
    [InlineData(DroneDamag.NoSpawnPoint, new int[0])]
    public void A_downed_drone_gives_back_only_the_spawn_point_it_was_handed(int held, int[] released)
    {
        using var f = new MissionFixture();
        // Created before the drone, so it is already in the scene when the drone takes its first
        // step.
        var spawner = f.Host.Scene.CreateObject("Spawner").AddComponent<SpawnPoints>();
        var drone = Drone(f);
        drone.currentWpIndex = held;

        drone.ReduceEnemyHealth(DroneDamag.FullHealth);

        Assert.Equal(released, spawner.Released);
    }

    [Fact]
    public void A_downed_drone_with_no_spawner_is_still_reported_and_removed()
    {
        using var f = new MissionFixture();
        var drone = Drone(f);
        // The drone holds a point, but nothing in this scene can take it back; the death must
        // still run to its end.
        drone.currentWpIndex = 2;

        drone.ReduceEnemyHealth(DroneDamag.FullHealth);
        f.Host.Step();

        Assert.True(drone.IsRemoved);
        Assert.Equal(1, f.Mission.enemyCounter);
    }

    [Fact]
    public void Rising_remains_float_up_and_are_gone_after_their_time()
    {
        using var f = new MissionFixture();
        var rising = f.Host.Scene.CreateObject("Remains");
        // With gravity on, the body would lose speed and not keep the 2 a second that is checked
        // below.
        var body = rising.AddComponent<Ironshift.Platform.Physics.Rigidbody>(b => b.UseGravity = false);
        rising.AddComponent<Ironshift.Platform.Physics.SphereCollider>();
        var remains = rising.AddComponent<FlyingEnemyScript>(r => (r.floatSpeed, r.timeToDestroy) = (2f, 1f));

        f.Host.Advance(0.5f);
        Assert.Equal(2f, body.Velocity.Y, 0.01f);
        Assert.False(remains.IsRemoved);
        // 1.1 seconds in all, just past the lifetime of 1.
        f.Host.Advance(0.6f);
        Assert.True(remains.IsRemoved);
    }

    /// <summary>
    /// Builds a car with its damage part two levels below the root, so a hit has to find its way up
    /// to the car to remove it and stop its driver.
    /// </summary>
    private static (SceneObject Car, CarDamage Damage) Car(MissionFixture f, string wreckName)
    {
        var scene = f.Host.Scene;
        // The wreck's template sits under an inactive parent. Tests that expect a single Wreck in
        // the scene rely on the template not being found.
        var wreck = scene.CreateObject("Templates", active: false).CreateChild(wreckName);
        wreck.AddComponent<Wreck>();
        var car = scene.CreateObject("Car");
        car.AddComponent<CarController>();
        car.AddComponent<TrafficDriver>();
        var damage = car.CreateChild("Body").CreateChild("Health").AddComponent<CarDamage>(d => d.DestoryObject = wreck);
        f.Host.Step();
        return (car, damage);
    }

    private static DroneDamag Drone(MissionFixture f)
    {
        var drone = f.Host.Scene.CreateObject("Drone").AddComponent<DroneDamag>();
        f.Host.Step();
        return drone;
    }

    private sealed class Wreck : Behaviour;

    /// <summary>
    /// Keeps each released index in order, so a test sees both a wrong index and a point given back
    /// twice.
    /// </summary>
    private sealed class SpawnPoints : Behaviour, IFlyingSpawnPoints
    {
        public List<int> Released { get; } = [];

        public void Release(int index) => Released.Add(index);
    }
}
