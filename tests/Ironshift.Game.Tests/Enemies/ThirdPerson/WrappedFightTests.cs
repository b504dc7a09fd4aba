/*
 * Tests the wrapped third-person enemies in a battle-zone fixture: how they sight, approach and
 * hurt the player, what a death pays, and how they change target when the robot becomes a car. The
 * constructor prepares the templates and gives the player a solid body; Spawn then copies a
 * template by its kind number and steps the host once. Fixture and templates belong to one test
 * case, since xunit creates a new instance for each, and Dispose releases the fixture.
 */
using System.Numerics;
using Ironshift.Game.Content.Enemies;
using Ironshift.Game.Content.ThirdPerson;
using Ironshift.Game.Enemies.ThirdPerson;
using Ironshift.Game.Mission;
using Ironshift.Game.Progress;
using Ironshift.Game.Tests.Enemies.Brutes;
using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.ThirdPerson;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Enemies.ThirdPerson;

public sealed class WrappedFightTests : IDisposable
{
    private readonly BruteFixture _f = new(Modes.BattleZone, totalKills: 40);
    private readonly SceneObject[] _templates;

    public WrappedFightTests()
    {
        // The templates hang under an inactive object, so they take no part in the scene
        // themselves; only the copies made by Spawn do.
        _templates = WrappedEnemies.Build(_f.Host.Scene, _f.Host.Scene.CreateObject("Templates", active: false), GunnerEffects.Build(_f.Host.Scene));
        GunnerEffects.SeparateLayers(_f.Host.Scene);
        // A body as tall as the robot's, so the rifle rounds have something to strike.
        var chest = _f.Player.CreateChild("Chest");
        (chest.Tag, chest.Layer) = (Tags.Player, PhysicsLayers.Player);
        // A height of 3 centred at 1.5 makes the box reach from the player's origin up to 3 m.
        chest.AddComponent<BoxCollider>(c => (c.Size, c.Center) = (new Vector3(1.6f, 3f, 1.6f), new Vector3(0f, 1.5f, 0f)));
    }

    public void Dispose() => _f.Dispose();

    private EnemyControllerWrap Spawn(int kind, Vector3 at)
    {
        var enemy = _f.Host.Scene.Spawn(_templates[kind], at, Quaternion.Identity);
        _f.Host.Step();
        return enemy.GetComponent<EnemyControllerWrap>()!;
    }

    [Theory]
    [InlineData(0, 14f)]
    [InlineData(1, 30f)]
    public void Each_kind_sees_the_robot_closes_to_its_own_distance_and_hurts_it(int kind, float away)
    {
        _f.Player.Transform.Position = new Vector3(0f, 0f, away);
        var enemy = Spawn(kind, Vector3.Zero);
        var ai = enemy.GetComponent<CharacterAI>()!;

        _f.Host.Advance(8f);

        Assert.Same(_f.Player.Transform, ai.Target);
        var gap = Vector3.Distance(enemy.Transform.Position, _f.Player.Transform.Position);
        // The lower bound fails an enemy that walks into the player, the upper one an enemy that
        // stops before it can attack.
        Assert.InRange(gap, 0.5f, ai.AttackRange);
        Assert.True(_f.Mission.Mission.playerHealth < GameManager.StartHealth, $"kind {kind} never hurt the robot");
    }

    [Fact]
    public void An_open_world_enemy_struck_by_many_blows_at_once_dies_once_pays_without_a_kill_and_shuts_the_gate_for_ten_seconds()
    {
        (_f.City.spawn, _f.City.currentEnemies) = (true, 3);
        var enemy = Spawn(0, new Vector3(0f, 0f, 20f));
        enemy.OpenWorld = true;
        // Cash and lifetime kills are read before the blows, so the checks below measure only what
        // this death changed.
        var cash = _f.Mission.Hud.inGameCashCount;
        var lifetime = _f.Mission.Int(StoreKeys.TotalKills);

        // Each blow alone is meant to be deadly. If more than the first counted, the reward would
        // be paid again and currentEnemies would fall from 3 to below 2.
        foreach (var _ in Enumerable.Range(0, 4))
            enemy.Object.SendMessage("Damage", 1e10f);

        Assert.Equal(cash + EnemyControllerWrap.Reward, _f.Mission.Hud.inGameCashCount);
        Assert.Equal(0, _f.Mission.Mission.enemyCounter);
        Assert.Equal(lifetime, _f.Mission.Int(StoreKeys.TotalKills));
        Assert.Equal(2, _f.City.currentEnemies);
        var health = enemy.GetComponent<CharacterHealth>()!;
        Assert.True(health.IsDead);
        Assert.Null(enemy.GetComponent<CharacterAI>()!.Target);
        Assert.False(_f.City.spawn);
        // The two advances, 9.8 s and then 10.2 s in all, bracket the ten seconds: the gate must
        // still be shut at the first and open at the second.
        _f.Host.Advance(9.8f);
        Assert.False(_f.City.spawn);
        Assert.True(enemy.IsRemoved);
        _f.Host.Advance(0.4f);
        Assert.True(_f.City.spawn);
    }

    [Fact]
    public void After_the_switch_to_a_car_no_enemy_chases_the_robots_hidden_body_and_they_take_the_car_instead()
    {
        var mission = _f.Mission.Mission;
        // The car starts inactive, so the enemies lock on to the robot first, which the check
        // after two seconds confirms.
        var car = _f.Host.Scene.CreateObject("Sports Car", active: false);
        car.Tag = Tags.Player;
        (mission.robotPlayer, mission.carPlayer) = (_f.Player, car);
        var list = _f.Host.Scene.CreateObject("Enemy Spawner").AddComponent<Enemy_Spawner_Custom>();
        _f.Player.Transform.Position = new Vector3(0f, 0f, 12f);
        var enemies = new[] { Spawn(0, Vector3.Zero), Spawn(1, new Vector3(4f, 0f, -6f)) };
        foreach (var enemy in enemies)
            list.AddEnemyToList(enemy.Object);
        _f.Host.Advance(2f);
        Assert.All(enemies, e => Assert.Same(_f.Player.Transform, e.GetComponent<CharacterAI>()!.Target));

        mission.robotToCar(GameManager.SportsCarForm);

        // No step has run since the switch, so the targets must be cleared by the call itself.
        Assert.All(enemies, e => Assert.Null(e.GetComponent<CharacterAI>()!.Target));
        // Looking after every step catches even a brief return to the robot, which a single check
        // at the end would miss.
        for (var i = 0; i < 120; i++)
        {
            _f.Host.Step();
            Assert.All(enemies, e => Assert.NotSame(_f.Player.Transform, e.GetComponent<CharacterAI>()!.Target));
        }
        Assert.All(enemies, e => Assert.Same(car.Transform, e.GetComponent<CharacterAI>()!.Target));
    }
}
