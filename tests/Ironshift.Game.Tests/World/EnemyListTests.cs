using Ironshift.Game.World.Population;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;

namespace Ironshift.Game.Tests.World;

public sealed class EnemyListTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    /// <summary>Stands in for the third-person package's enemy brain: it only notes being told to let go.</summary>
    private sealed class Chaser : Behaviour
    {
        public int dropped;

        public void DropTarget() => dropped++;
    }

    [Fact]
    public void Unhooking_tells_every_listed_enemy_still_about_to_drop_its_target_and_forgets_the_gone()
    {
        var list = _host.Scene.CreateObject("Enemy Spawner").AddComponent<Enemy_Spawner_Custom>(s => s.objective_obj = _host.Scene.CreateObject("Spawned"));
        var chasers = Enumerable.Range(0, 3).Select(i => _host.Scene.CreateObject($"Enemy {i}").AddComponent<Chaser>()).ToList();
        var plain = _host.Scene.CreateObject("Gunner");
        foreach (var enemy in chasers.Select(c => c.Object).Append(plain))
        {
            list.AddEnemyToList(enemy);
            list.ChangeParent(enemy);
        }
        chasers[1].Object.Remove();
        _host.Step();

        list.UnHoking();

        Assert.Equal([1, 0, 1], chasers.Select(c => c.dropped));
        Assert.Equal(3, list.NewEnemies.Count);
        Assert.All(list.NewEnemies, e => Assert.Same(list.objective_obj, e!.Parent));
    }
}
