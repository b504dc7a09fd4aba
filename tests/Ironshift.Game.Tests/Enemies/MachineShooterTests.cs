/*
 * Checks the machines that shoot, from turrets, tanks and a crocodile to rival robots, and the
 * player's form guns against drones. MachineFixture adds machine effects and a level to a
 * GunnerFixture and builds machines at the origin through MachineBuilder. A test moves the player
 * with PlayerAt, advances the host so that the machines act by themselves, and reads animator
 * flags, rounds in flight and the mission's counters. Death tests call the damage methods twice
 * with far more than the health, to show that kills and rewards are counted once.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.GamePlay;
using Ironshift.Game.Enemies.Projectiles;
using Ironshift.Game.Enemies.Ranged;
using Ironshift.Game.Enemies.Vehicles;
using Ironshift.Game.Progress;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Tests.Enemies;

public sealed class MachineShooterTests
{
    [Theory]
    [InlineData(19.9f, true)]
    [InlineData(20.1f, false)]
    public void A_ground_shooter_compares_its_range_with_the_squared_distance(float distance, bool engages)
    {
        using var f = new MachineFixture();
        var shooter = f.Ground(MachineKind.MonsterTruck);
        // 400 is 20 squared: a player at 19.9 gives 396.01 and is in range, one at 20.1 gives
        // 404.01 and is not.
        shooter.maxRange = 400f;

        f.PlayerAt(new Vector3(0f, 0f, distance));
        f.Host.Advance(0.1f);

        Assert.Equal(engages, shooter.isInRange);
        Assert.Equal(engages, f.Rounds().Count > 0);
    }

    [Fact]
    public void A_tank_turret_turns_at_25_degrees_a_second_and_fires_only_once_within_5_degrees()
    {
        using var f = new MachineFixture();
        var tank = f.Ground(MachineKind.GunTank);
        var turret = tank.upper_part!.Transform;
        // Straight along X, a quarter turn from the way the turret faces at the start.
        f.PlayerAt(new Vector3(20f, 0f, 0f));

        f.Host.Advance(1f);
        var turned = Yaw(turret.Rotation);
        Assert.InRange(turned, 23f, 27f);
        Assert.Empty(f.Rounds());
        Assert.False(tank.on_position);

        // At 25 degrees a second the turret comes within 5 degrees of 90 after about 3.4 seconds,
        // so by 4 seconds it must have fired.
        f.Host.Advance(3f);
        Assert.True(tank.on_position);
        Assert.NotEmpty(f.Rounds());
        Assert.InRange(Yaw(turret.Rotation), 84f, 91f);
    }

    [Fact]
    public void A_crocodile_leaving_range_walks_its_patrol_again_and_coming_back_restarts_its_shooting()
    {
        using var f = new MachineFixture();
        // The route gives the crocodile a patrol to break off and to take up again.
        var crocodile = f.Ground(MachineKind.Crocodile, route: [Vector3.Zero, new Vector3(0f, 0f, -20f)]);
        var patrol = crocodile.GetComponent<AI_custom>()!;
        f.PlayerAt(new Vector3(0f, 0f, 10f));

        f.Host.Advance(0.2f);
        Assert.True(crocodile.startFire);
        // The patrol has to stop while it shoots, or it would walk off along its route.
        Assert.False(patrol.local_moving_bool);
        Assert.True(crocodile.anime!.GetBool(ShooterParameters.Shoot));

        f.PlayerAt(new Vector3(0f, 0f, 200f));
        f.Host.Advance(0.2f);
        Assert.False(crocodile.startFire);
        Assert.True(patrol.local_moving_bool);
        Assert.True(crocodile.anime.GetBool(ShooterParameters.Walk));

        // Measured from where the crocodile is now, since it has been walking its patrol in the
        // meantime.
        f.PlayerAt(crocodile.Transform.Position + new Vector3(0f, 0f, 10f));
        f.Host.Advance(0.2f);
        Assert.True(crocodile.startFire);
    }

    [Fact]
    public void A_ground_shooter_stops_firing_when_the_game_is_over()
    {
        using var f = new MachineFixture();
        f.Ground(MachineKind.MonsterTruck);
        f.PlayerAt(new Vector3(0f, 0f, 10f));
        // The player stands well within range, so only the end of the game can explain that no
        // round is fired.
        f.Gunners.Mission.Mission.gameOver = true;

        f.Host.Advance(2f);

        Assert.Empty(f.Rounds());
    }

    /// <summary>
    /// The same turret pays 70 and a kill in career, 150 points without cash in third person, and
    /// 100 in cash alone in the battle zone.
    /// </summary>
    [Theory]
    [InlineData(Modes.Career, 1, 0, 70)]
    [InlineData(Modes.ThirdPerson, 0, 150, 0)]
    [InlineData(Modes.BattleZone, 0, 0, 100)]
    public void A_downed_ground_shooter_reports_once_by_the_mode_and_is_gone_soon_after(int mode, int kills, int points, int cash)
    {
        using var f = new MachineFixture(mode);
        var shooter = f.Ground(MachineKind.Turret);

        shooter.ReduceEnemyHealth(10000f);
        shooter.ReduceEnemyHealth(10000f);

        Assert.Equal(kills, f.Gunners.Mission.Mission.enemyCounter);
        Assert.Equal(points, f.Gunners.Mission.Mission.points);
        Assert.Equal(cash, f.Gunners.Mission.Hud.inGameCashCount);
        f.Host.Advance(0.3f);
        Assert.True(shooter.IsRemoved);
    }

    [Theory]
    [InlineData(Modes.Career)]
    [InlineData(Modes.BattleZone)]
    [InlineData(Modes.Zombie)]
    public void A_rocket_tank_counts_its_kill_the_same_in_every_mode(int mode)
    {
        using var f = new MachineFixture(mode);
        var tank = MachineBuilder.RocketTank(f.Host.Scene, f.Level, f.Effects, new MachinePlacement(MachineKind.RocketTank, Vector3.Zero, 0f, []));
        f.Host.Step();

        tank.ReduceEnemyHealthTank(10000f);
        tank.ReduceEnemyHealthTank(10000f);

        var mission = f.Gunners.Mission.Mission;
        Assert.Equal(1, mission.enemyCounter);
        // Two sums come together: the cash that the mission pays for a kill and the tank's own
        // reward.
        Assert.Equal(GameManagerKillCash(mode) + EnemyTank.KillReward, f.Gunners.Mission.Hud.inGameCashCount);
        // A second run of the death would leave a second one of these in the scene.
        Assert.Single(f.Host.Scene.FindComponents<HitImpactEnabler>());
    }

    [Fact]
    public void A_rocket_tank_turns_to_the_player_and_its_rocket_flies_to_it_and_hurts_once()
    {
        using var f = new MachineFixture();
        var tank = MachineBuilder.RocketTank(f.Host.Scene, f.Level, f.Effects, new MachinePlacement(MachineKind.RocketTank, Vector3.Zero, 0f, []));
        f.PlayerAt(new Vector3(30f, 0f, 0f));
        // The fixture's player has no collider, and without one the rocket would have nothing to
        // hit.
        f.Player.AddComponent<Platform.Physics.BoxCollider>(c => c.Size = new Vector3(2f, 3f, 2f));
        var health = f.Gunners.Mission.Mission.playerHealth;

        f.Host.Advance(0.1f);
        // The tank faces the player after a tenth of a second, whereas the gun tank's turret needs
        // more than three seconds for the same quarter turn.
        Assert.InRange(Yaw(tank.Transform.Rotation), 89f, 91f);
        var rocket = Assert.Single(f.Host.Scene.FindComponents<EnemyRocket>());
        f.Host.Advance(1.5f);

        Assert.True(rocket.IsRemoved);
        // Exactly one rocket's damage is gone, so neither a second contact nor another rocket may
        // have hurt the player by now.
        Assert.Equal(health - rocket.damage, f.Gunners.Mission.Mission.playerHealth);
    }

    [Fact]
    public void Two_hits_on_a_dying_robot_pay_its_reward_and_count_its_kill_once()
    {
        using var f = new MachineFixture();
        var robot = f.Robot();

        robot.eFG!.ReduceEnemyHealth(10000f);
        robot.eFG.ReduceEnemyHealth(10000f);

        Assert.Equal(1, f.Gunners.Mission.Mission.enemyCounter);
        // 70 is what the mission pays for a kill in career, and the robot's own reward comes on
        // top.
        Assert.Equal(EnemyFireGroundedRobot.KillReward + 70, f.Gunners.Mission.Hud.inGameCashCount);
        Assert.Equal(1, f.Gunners.Host.Store.GetInt(StoreKeys.TotalKills));
        // One wreck falls, and it blows up once.
        Assert.Empty(f.Host.Scene.FindComponents<HitImpactEnabler>());
        // The blast comes only after the wreck has toppled and lain for its time; the 0.2 takes
        // the clock just past that.
        f.Host.Advance(BrokenRobot.ToppleSeconds + BrokenRobot.LiesFor + 0.2f);
        Assert.Single(f.Host.Scene.FindComponents<HitImpactEnabler>());
    }

    [Fact]
    public void A_robot_within_attack_distance_shoots_and_reloads_in_spells_of_two_and_a_half_seconds()
    {
        using var f = new MachineFixture();
        var robot = f.Robot();
        f.PlayerAt(new Vector3(0f, 0f, 15f));
        // Hands the robot its target directly, so the test does not depend on how it would come to
        // notice the player.
        robot.Notice(f.Player);
        var anim = robot.eRM!.animator!;
        var spells = new List<bool>();

        for (var t = 0f; t < 8f; t += 0.25f)
        {
            f.Host.Advance(0.25f);
            // Adds an entry only when the flag has changed since the last sample. With changes
            // near 2.5, 5 and 7.5 seconds, the 8 seconds give four spells.
            if (spells.Count == 0 || spells[^1] != anim.GetBool(ShooterParameters.Shoot))
                spells.Add(anim.GetBool(ShooterParameters.Shoot));
        }

        Assert.Equal([true, false, true, false], spells);
        Assert.NotEmpty(f.Rounds());
    }

    [Fact]
    public void A_robot_beyond_attack_distance_chases_and_its_timer_stands_still()
    {
        using var f = new MachineFixture();
        var robot = f.Robot();
        f.PlayerAt(new Vector3(0f, 0f, 50f));
        robot.Notice(f.Player);

        f.Host.Advance(1f);

        Assert.True(robot.eRM!.animator!.GetBool(ShooterParameters.StartWalk));
        Assert.Equal(EnemyRobotShooter.ChaseSpeed, robot.agent!.Speed);
        Assert.True(robot.Transform.Position.Z > 1f);
        // The timer that switches between shooting and reloading may not run during a chase,
        // though a whole second has passed.
        Assert.True(robot.timer < 0.1f);
    }

    [Theory]
    [InlineData(Modes.LastRobotStanding, true)]
    [InlineData(Modes.Career, false)]
    public void A_robot_carries_a_rival_name_only_in_last_robot_standing(int mode, bool shown)
    {
        using var f = new MachineFixture(mode);
        var robot = f.Robot();
        var tag = robot.Object.Find("Name Tag")!;

        // The tag object is there in both modes; only whether it is active differs.
        Assert.Equal(shown, tag.ActiveSelf);
        if (shown)
            Assert.Contains(tag.GetComponent<EnemyName>()!.TextName!.Content, MachineBuilder.RivalNames);
    }

    [Theory]
    [InlineData("centre", true)]
    [InlineData("graze", true)]
    [InlineData("clear", false)]
    public void A_form_gun_bullet_that_meets_a_still_drone_downs_it_and_one_passing_clear_does_not(string line, bool downed)
    {
        using var f = new MachineFixture();
        var templates = FormWeapons.Build(f.Host.Scene);
        var bulletRadius = templates.Bullets[0].GetComponent<Platform.Physics.SphereCollider>()!.Radius;
        // Guns at several distances: where the bullet's last step before the drone ends differs for each.
        var drones = new List<DroneDamag>();
        // The drones stand 12 apart, so each bullet can meet only the drone in front of its own
        // gun.
        for (var i = 0; i < 6; i++)
        {
            var drone = MachineBuilder.Drone(f.Host.Scene, f.Level, f.Effects, new MachinePlacement(MachineKind.Drone, new Vector3(12f * i, 8f, 0f), 0f, []));
            var ball = drone.GetComponent<Platform.Physics.SphereCollider>()!;
            // The ball may sit off the drone's own position, so the shot is aimed from the
            // collider's centre.
            var centre = drone.Transform.Position + ball.Center;
            // A graze takes 5 cm of the bullet's edge into the drone's ball; a clear shot passes 5 cm over it.
            var aboveCentre = line switch
            {
                "centre" => 0f,
                "graze" => ball.Radius + bulletRadius - 0.05f,
                _ => ball.Radius + bulletRadius + 0.05f,
            };
            var gun = f.Host.Scene.CreateObject($"Gun {i}");
            // The distance grows from 20 for the first gun to 21.85 for the sixth.
            gun.Transform.Position = centre + new Vector3(0f, aboveCentre, -20f - 0.37f * i);
            var (launcher, weapon) = FormWeapons.Launcher(gun, "Gun", Vector3.Zero, templates.Bullets[0], FormWeapons.GunRate, 110f);
            // Any spread would swallow the 5 cm that separates a graze from a miss.
            launcher.Spread = 0f;
            f.Host.Step();
            weapon.Fire();
            drones.Add(drone);
        }

        f.Host.Advance(0.5f);

        // All six must agree, so a hit that is found only from some distances fails the test.
        Assert.All(drones, d => Assert.Equal(downed, d.dead));
    }

    /// <summary>
    /// Gives the cash the mission pays for one kill: rivals have their own rate in last robot
    /// standing, and the other modes share KillCash.
    /// </summary>
    private static int GameManagerKillCash(int mode) => mode == Modes.LastRobotStanding ? Ironshift.Game.Mission.GameManager.RivalKillCash : Ironshift.Game.Mission.GameManager.KillCash;

    /// <summary>
    /// Turns the forward axis Z by the rotation and measures its angle on the ground in degrees
    /// from -180 to 180: facing Z gives 0, facing X gives 90.
    /// </summary>
    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }

    /// <summary>
    /// Owns a GunnerFixture and shares its host, player and mission. That fixture has to be made
    /// first, because the machine effects are built from its templates.
    /// </summary>
    private sealed class MachineFixture : IDisposable
    {
        public MachineFixture(int mode = Modes.Career)
        {
            Gunners = new GunnerFixture(mode);
            GunnerEffects.SeparateLayers(Host.Scene);
            Effects = MachineEffects.Build(Host.Scene, Gunners.Templates);
            Level = Host.Scene.CreateObject("Level");
            // The mission and the tag must lead to the same player object, whichever of the two is
            // used to find it.
            Gunners.Mission.Mission.activePlayer = Player;
            // Far out of the way, so a machine does not engage during the step that follows its
            // building, before the test has placed the player.
            PlayerAt(new Vector3(0f, 0f, 500f));
        }

        public GunnerFixture Gunners { get; }

        public Platform.Hosting.HeadlessHost Host => Gunners.Host;

        public SceneObject Player => Gunners.Player;

        public MachineTemplates Effects { get; }

        public SceneObject Level { get; }

        public void PlayerAt(Vector3 at) => Player.Transform.Position = at;

        /// <summary>
        /// Without a route the machine gets an empty one and has nothing to patrol.
        /// </summary>
        public EnemyFireGrounded Ground(MachineKind kind, IReadOnlyList<Vector3>? route = null)
        {
            var shooter = MachineBuilder.GroundShooter(Host.Scene, Level, Effects, new MachinePlacement(kind, Vector3.Zero, 0f, route ?? []));
            Host.Step();
            return shooter;
        }

        public EnemyRobotShooter Robot()
        {
            var robot = MachineBuilder.RivalRobot(Host.Scene, Level, Effects, new MachinePlacement(MachineKind.RivalRobot, Vector3.Zero, 0f, []));
            Host.Step();
            return robot;
        }

        /// <summary>
        /// Counts only rounds at the root of the scene; a ShotFlight that hangs under another
        /// object is not in flight.
        /// </summary>
        public List<ShotFlight> Rounds() => Host.Scene.FindComponents<ShotFlight>().Where(r => r.Object.Parent is null).ToList();

        public void Dispose() => Gunners.Dispose();
    }
}
