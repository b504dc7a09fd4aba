/*
 * Checks that UnHoking clears the target of listed enemies that still exist and drops removed ones
 * from the list. Three chasers and one plain object are listed and reparented, one chaser is
 * removed, and the rest are examined after the call.
 */
using Ironshift.Game.World.Population;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.ThirdPerson;

namespace Ironshift.Game.Tests.World;

public sealed class EnemyListTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Unhooking_tells_every_listed_enemy_still_about_to_drop_its_target_and_forgets_the_gone()
    {
        var list = _host.Scene.CreateObject("Enemy Spawner").AddComponent<Enemy_Spawner_Custom>(s => s.objective_obj = _host.Scene.CreateObject("Spawned"));
        var robot = _host.Scene.CreateObject("Robot").Transform;
        var chasers = Enumerable.Range(0, 3).Select(i => _host.Scene.CreateObject($"Enemy {i}").AddComponent<CharacterAI>(ai => ai.Target = robot)).ToList();
        // This object has no CharacterAI, so the call must pass over it without failing and still
        // keep it listed.
        var plain = _host.Scene.CreateObject("Gunner");
        foreach (var enemy in chasers.Select(c => c.Object).Append(plain))
        {
            list.AddEnemyToList(enemy);
            list.ChangeParent(enemy);
        }
        // The removal and the step come before UnHoking, so the list holds a dead entry when it
        // runs: 4 listed less 1 gone leaves 3.
        chasers[1].Object.Remove();
        _host.Step();

        list.UnHoking();

        Assert.Null(chasers[0].Target);
        Assert.Null(chasers[2].Target);
        Assert.Equal(3, list.NewEnemies.Count);
        Assert.All(list.NewEnemies, e => Assert.Same(list.objective_obj, e!.Parent));
    }
}
