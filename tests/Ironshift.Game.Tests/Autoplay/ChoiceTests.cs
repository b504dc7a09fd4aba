/*
 * Puts the bot's decision helpers to the test one at a time, without a mission or a game scene.
 * Each case builds a few bare objects in the headless host's scene, steps the host where
 * components must be found, and asks Targets, Powers, Hazards, Pickups or Looking directly for its
 * answer. Distances are mostly laid out along +Z from the origin, where the bot is taken to stand,
 * so a Z coordinate reads as the distance.
 */
using System.Numerics;
using Ironshift.Game.Autoplay;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Enemies.Zombies;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Pickups;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.Autoplay;

/// <summary>The bot's choices, each on the least scene that shows it: whom to go for, which blow, where to run.</summary>
public sealed class ChoiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every row starts with a host and
    /// scene of its own.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private Scene Scene => _host.Scene;

    private SceneObject At(string name, Vector3 at)
    {
        var o = Scene.CreateObject(name);
        o.Transform.Position = at;
        return o;
    }

    /// <summary>
    /// The damage component sits two levels below the car's root, and the test expects the chosen
    /// target to be the root it reports as Car. The name of the wreck is what sets an armed car
    /// apart from traffic here.
    /// </summary>
    private CarDamage Car(string name, Vector3 at, string wreck)
    {
        var car = At(name, at);
        return car.CreateChild("Body").CreateChild("Health").AddComponent<CarDamage>(d => d.DestoryObject = Scene.CreateObject(wreck, active: false));
    }

    [Fact]
    public void The_bot_goes_for_the_nearest_standing_enemy_and_leaves_the_dead_and_the_traffic_alone()
    {
        // By distance the order is traffic at 3, dead zombie at 5, armed car at 20 and living
        // zombie at 40. With the first two ruled out, the car at 20 must win.
        At("Far zombie", new Vector3(0f, 0f, 40f)).AddComponent<ZombieAI>();
        At("Dead zombie", new Vector3(0f, 0f, 5f)).AddComponent<ZombieAI>(z => z.Death = true);
        Car("Traffic", new Vector3(0f, 0f, 3f), "Hatchback Wreck");
        var armed = Car("Armed", new Vector3(0f, 0f, 20f), CarDamage.ArmedWreckName + " Wreck");
        _host.Step();

        var target = Targets.Choose(Targets.Standing(Scene), Vector3.Zero);

        Assert.Equal(armed.Car, target?.Body);
        Assert.Equal(TargetKind.ArmedCar, target?.Kind);
    }

    /// <summary>
    /// The drone hovers 30 up and 10 ahead, about 31.6 away in a straight line but only 10 over the
    /// ground. The zombie at 30 must still be preferred; moved past Targets.FarAway it loses to the
    /// drone.
    /// </summary>
    [Theory]
    [InlineData(30f, "Zombie")]
    [InlineData(Targets.FarAway + 20f, "Drone")]
    public void A_flyer_is_chosen_only_when_no_ground_enemy_is_near(float groundDistance, string expected)
    {
        At("Zombie", new Vector3(0f, 0f, groundDistance)).AddComponent<ZombieAI>();
        At("Drone", new Vector3(0f, 30f, 10f)).AddComponent<DroneDamag>();
        _host.Step();

        Assert.Equal(expected, Targets.Choose(Targets.Standing(Scene), Vector3.Zero)?.Body.Name);
    }

    /// <summary>
    /// Columns are kind, distance, enemies near, whether the area blow is ready, and the expected
    /// move, null meaning no blow. At distance 3 with one enemy near, a zombie is stomped but a
    /// robot kicked; at 8 with three near and no area blow, the zombie is still stomped and the
    /// robot left alone.
    /// </summary>
    public static TheoryData<TargetKind, float, int, bool, Move?> Blows => new()
    {
        { TargetKind.Gunner, 8f, 1, true, Move.AreaBlow },
        { TargetKind.Zombie, 8f, 3, false, Move.Stomp },
        { TargetKind.Zombie, 3f, 1, false, Move.Stomp },
        { TargetKind.Robot, 8f, 3, false, null },
        { TargetKind.Robot, 3f, 1, false, Move.Kick },
        { TargetKind.Gunner, 20f, 1, true, null },
        { TargetKind.Flyer, 20f, 0, true, Move.EnergyBall },
        { TargetKind.Flyer, Powers.BallRange + 5f, 0, true, null },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void The_blow_suits_the_target_the_crowd_and_the_area_blows_cooldown(TargetKind kind, float distance, int near, bool areaBlowReady, Move? expected)
    {
        var target = new Target(Scene.CreateObject("Enemy"), kind);

        Assert.Equal(expected, Powers.Choose(target, distance, near, areaBlowReady));
    }

    /// <summary>
    /// A negative rise puts the enemy below the bot. A gunner 6.5 below is in reach and one 20
    /// below is not, while 20 above is accepted, so the limit shown for ground enemies is on the
    /// way down.
    /// </summary>
    [Theory]
    [InlineData(TargetKind.Gunner, -20f, false)]
    [InlineData(TargetKind.Gunner, -6.5f, true)]
    [InlineData(TargetKind.Gunner, 20f, true)]
    [InlineData(TargetKind.Flyer, 30f, true)]
    public void A_ground_enemy_far_below_a_rooftop_is_out_of_the_blows_reach(TargetKind kind, float rise, bool reachable) =>
        Assert.Equal(reachable, Powers.WithinHeight(new Target(Scene.CreateObject("Enemy"), kind), rise));

    [Fact]
    public void Running_straight_at_a_mine_the_robot_bends_round_it_and_still_heads_on()
    {
        var mine = At("Mine", new Vector3(0f, 0f, 6f));
        mine.Tag = Tags.LandMine;
        var from = Vector3.Zero;
        var wish = Vector3.UnitZ;

        var bent = Hazards.Skirt(Hazards.Around(Scene), from, wish);

        // The bend may go either way, hence the absolute value, and may be almost fully sideways,
        // but must not turn back. The last check starts 36 from the mine, where the wish has to
        // come back exactly unchanged.
        Assert.True(MathF.Abs(bent.X) > 0.3f, $"bent {bent}");
        Assert.True(bent.Z > -0.1f, $"bent {bent}");
        Assert.Equal(wish, Hazards.Skirt(Hazards.Around(Scene), new Vector3(0f, 0f, -30f), wish));
    }

    [Fact]
    public void Walking_a_line_the_robot_never_steps_on_the_mine_in_its_way()
    {
        var mine = At("Mine", new Vector3(0.3f, 0f, 15f));
        mine.Tag = Tags.LandMine;
        var goal = new Vector3(0f, 0f, 30f);
        var at = Vector3.Zero;
        var closest = float.MaxValue;
        // Each pass moves 0.2, so 400 passes allow about 80 of path for a line of 30: enough for a
        // detour, yet a robot circling the mine runs out and fails the goal check.
        for (var i = 0; i < 400 && Vector3.Distance(at, goal) > 1f; i++)
        {
            var wish = Vector3.Normalize(goal - at);
            at += Hazards.Skirt(Hazards.Around(Scene), at, wish) * 0.2f;
            closest = MathF.Min(closest, Vector3.Distance(at, mine.Transform.Position));
        }

        Assert.True(closest >= Hazards.MineClearance, $"came within {closest}");
        Assert.True(Vector3.Distance(at, goal) <= 1f, $"ended at {at}");
    }

    [Fact]
    public void Hurt_the_bot_heads_for_health_not_a_taken_or_other_pickup()
    {
        At("Gem", new Vector3(0f, 0f, 3f)).AddComponent<PickUpsHandler>(p => p.isDimond = true);
        var health = At("Health", new Vector3(0f, 0f, 30f)).AddComponent<PickUpsHandler>(p => p.isHealth = true);
        At("Far health", new Vector3(0f, 0f, Pickups.Detour + 10f)).AddComponent<PickUpsHandler>(p => p.isHealth = true);
        _host.Step();

        // With 800 as the full health, the line between hurt and well lies somewhere from 300 up
        // to 400.
        Assert.True(Pickups.Hurt(300f, 800f));
        Assert.False(Pickups.Hurt(400f, 800f));
        Assert.Equal(health.Transform.Position, Pickups.NearestHealth(Scene.FindComponents<Behaviour>(), Vector3.Zero));
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    public void The_look_turns_the_way_the_orbit_camera_counts_yaw(float x, float z, float expected) =>
        Assert.Equal(expected, Looking.AngleTo(Vector3.UnitZ, new Vector3(x, 0f, z)), 3);
}
