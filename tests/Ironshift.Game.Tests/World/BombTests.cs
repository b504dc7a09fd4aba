/*
 * Covers where a bomb is planted and how the player defuses it. Activating the spawner draws a
 * point, keeps it in randomPos and stores it under LastBombPos, and the bomb and its planting show
 * then use that point. Tests switch the spawner's root off and on to stand for successive
 * missions, and the last test puts a bomb in the hazard world without a spawner.
 */
using System.Numerics;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;

namespace Ironshift.Game.Tests.World;

public sealed class BombTests : IDisposable
{
    private readonly HazardFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a spawner with the given number of points, 10 units apart, so a position identifies
    /// its index. The root stays inactive while its fields are filled, because activation makes the
    /// draw and needs the points in place. Passing active as false lets a test prepare the store or
    /// act before the first draw.
    /// </summary>
    private BombSpawnner Spawner(int points, bool active = true)
    {
        var root = _world.Scene.CreateObject("BombSpawnner", active: false);
        var templates = _world.Scene.CreateObject("Templates", active: false);
        var spots = Enumerable.Range(0, points).Select(i =>
        {
            var point = root.CreateChild($"Point {i}");
            point.Transform.Position = new Vector3(i * 10f, 0f, 0f);
            return point.Transform;
        }).ToArray();
        var spawner = root.AddComponent<BombSpawnner>(b => (b.spawnPoints, b.bombTemplate, b.bombPlantingAnim) = (spots, templates.CreateChild("Bomb"), templates.CreateChild("Planting")));
        root.SetActive(active);
        _world.Host.Step();
        return spawner;
    }

    /// <summary>
    /// Looks at active objects alone, so the templates of the same name under their inactive parent
    /// are not counted.
    /// </summary>
    private List<SceneObject> Live(string name) => [.. _world.Scene.AllObjects().Where(o => o.Name == name && o.ActiveInHierarchy)];

    [Fact]
    public void Every_mission_plants_its_bomb_away_from_the_last_missions_point_and_remembers_it()
    {
        var spawner = Spawner(3, active: false);
        // The value in the store before the first draw already counts as the last point, so the
        // first mission must avoid it too.
        var last = _world.Host.Store.GetInt(StoreKeys.LastBombPos);
        var drawn = new HashSet<int>();
        // Forty fair draws make it all but certain that each of the three points comes up, which
        // the set's final count relies on.
        for (var mission = 0; mission < 40; mission++)
        {
            spawner.Object.SetActive(true);
            Assert.NotEqual(last, spawner.randomPos);
            Assert.Equal(spawner.randomPos, _world.Host.Store.GetInt(StoreKeys.LastBombPos));
            last = spawner.randomPos;
            drawn.Add(last);
            spawner.Object.SetActive(false);
        }

        Assert.Equal(3, drawn.Count);
    }

    [Fact]
    public void The_bomb_and_its_planting_show_go_where_the_draw_fell()
    {
        var spawner = Spawner(4);

        spawner.ShowBombPlantAnim();
        spawner.SpawnBomb();
        _world.Host.Step();

        var at = spawner.spawnPoints[spawner.randomPos].Position;
        Assert.Equal(at, Assert.Single(Live("Bomb")).Transform.Position);
        Assert.Equal(at, spawner.animGo!.Transform.Position);
    }

    [Fact]
    public void One_point_is_used_every_time_and_none_plants_nothing()
    {
        var single = Spawner(1);
        Assert.Equal(0, single.randomPos);
        // Switching off and on forces a second draw. With one point the rule against repeats
        // cannot hold, so index 0 must come again.
        single.Object.SetActive(false);
        single.Object.SetActive(true);
        Assert.Equal(0, single.randomPos);

        var none = Spawner(0);
        none.SpawnBomb();
        none.ShowBombPlantAnim();
        _world.Host.Step();

        Assert.Equal(BombSpawnner.NoPoint, none.randomPos);
        Assert.Null(none.animGo);
    }

    [Fact]
    public void A_remembered_point_past_the_end_of_a_shorter_list_is_taken_as_its_last_point()
    {
        _world.Host.Store.SetInt(StoreKeys.LastBombPos, 9);
        var spawner = Spawner(2, active: false);

        // The show runs before any draw, so it falls back on the remembered 9, which is cut to
        // index 1, the last of two points. Activation then draws a point other than 1, which
        // leaves 0.
        spawner.ShowBombPlantAnim();
        spawner.Object.SetActive(true);

        Assert.Equal(spawner.spawnPoints[1].Position, spawner.animGo!.Transform.Position);
        Assert.Equal(0, spawner.randomPos);
    }

    [Fact]
    public void The_player_who_reaches_the_bomb_defuses_it_once_and_the_counter_reads_one_of_one()
    {
        var bomb = _world.Body("Bomb", "Untagged", new Vector3(0f, 1f, 0f));
        // As a trigger the box reports the player's touch without blocking the body.
        bomb.GetComponent<Platform.Physics.BoxCollider>()!.IsTrigger = true;
        var defuse = bomb.AddComponent<BombDefuse>();

        _world.Host.Advance(0.2f);

        Assert.True(defuse.defused);
        Assert.Equal("BOMB: 1/1", _world.Hud.bombDefusedText!.Content);
        // The bomb was defused at some moment within the first 0.2 seconds, so a further full
        // RemoveDelay is sure to pass the time of its removal.
        _world.Host.Advance(BombDefuse.RemoveDelay);
        Assert.True(bomb.IsRemoved);
    }
}
