using System.Numerics;
using Ironshift.Game.Player;
using Ironshift.Game.Tests.Enemies.StandIns;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Player;

public sealed class SuperSonicModeTests
{
    /// <summary>
    /// The radius of 2 reaches past an enemy placed at z = 1, so the two overlap from the start and
    /// the hit needs no flight time. Being a trigger, the wave passes through what it hits.
    /// </summary>
    private static SuperSonicMode Shockwave(HeadlessHost host)
    {
        var wave = host.Scene.CreateObject("Shockwave");
        wave.AddComponent<Rigidbody>(b => (b.UseGravity, b.Mass) = (false, 2f));
        wave.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (2f, true));
        return wave.AddComponent<SuperSonicMode>(s => s.damage = 50f);
    }

    private static T Enemy<T>(HeadlessHost host, Vector3 at, bool body = true)
        where T : Recorder, new()
    {
        var enemy = host.Scene.CreateObject("Enemy");
        enemy.Transform.Position = at;
        enemy.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        if (body)
            enemy.AddComponent<Rigidbody>(b => b.UseGravity = false);
        return enemy.AddComponent<T>();
    }

    [Fact]
    public void A_package_driven_enemy_in_its_path_is_thrown_at_once_and_finished_a_moment_later()
    {
        using var host = HeadlessHost.ForTest();
        var wrap = Enemy<EnemyControllerWrap>(host, new Vector3(0f, 0f, 1f));
        Shockwave(host);

        host.Step(2);
        // The throw is read after two steps, before the delayed damage has had its time.
        Assert.True(wrap.Object.GetComponent<Rigidbody>()!.Velocity.Z > 100f);
        host.Advance(0.1f);

        // The order counts as well: two hits of 1e7 come first and the 1e6 last.
        Assert.Equal([1e7f, 1e7f, 1e6f], wrap.Taken.Select(t => t.Amount));
    }

    [Theory]
    [InlineData(false, 75f)]
    [InlineData(true, 2000f)]
    public void Brutes_and_gunners_in_its_path_take_their_rows_at_once(bool gunner, float expected)
    {
        using var host = HeadlessHost.ForTest();
        Recorder enemy = gunner ? Enemy<Enemy_Controller>(host, new Vector3(0f, 0f, 1f)) : Enemy<EnemyController>(host, new Vector3(0f, 0f, 1f));
        Shockwave(host);

        host.Step(3);

        Assert.Equal(expected, enemy.Total);
    }

    [Fact]
    public void It_speeds_up_for_its_whole_four_seconds_and_is_gone_after()
    {
        using var host = HeadlessHost.ForTest();
        var wave = Shockwave(host);
        var body = wave.Object.GetComponent<Rigidbody>()!;

        host.Advance(1f);
        var early = body.Velocity.Z;
        host.Advance(2.5f);
        // Steady acceleration would make the speed at 3.5 s about 3.5 times that at 1 s. A wave
        // that stopped gaining at 2 s would reach only about twice, and so fail.
        Assert.True(body.Velocity.Z > early * 2f);
        // This brings the total to 1 + 2.5 + 0.6 = 4.1 s, just past the wave's life.
        host.Advance(0.6f);

        Assert.True(wave.IsRemoved);
    }
}
