/*
 * Follows an enemy missile from launch to its end, either in a burst at the first volume it enters
 * or by running out its lifetime. The Missile helper builds one on a bare host for the flight
 * tests. The burst's damage is tested apart from the flight, by spawning a MissileBlast near the
 * player of a HazardFixture.
 */
using System.Numerics;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.World;

public sealed class EnemyMissileTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Makes a missile at the origin with its nose along X and gravity off, so a straight flight
    /// keeps Y and Z at 0. The effect may be null for a missile that needs no burst.
    /// </summary>
    private SceneObject Missile(SceneObject? effect)
    {
        var missile = _host.Scene.CreateObject("Missile");
        missile.Transform.Rotation = Transform.LookRotation(Vector3.UnitX, Vector3.UnitY);
        missile.AddComponent<Rigidbody>(r => (r.Mass, r.UseGravity, r.ContinuousCollision) = (2f, false, true));
        missile.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        missile.AddComponent<EnemyMissileMover>(m => (m.Speed, m.Lifetime, m.collisionEffect) = (40f, 3, effect));
        return missile;
    }

    [Fact]
    public void A_missile_flies_straight_along_its_nose_and_bursts_at_the_first_volume_it_enters()
    {
        var effect = _host.Scene.CreateObject("Templates", active: false).CreateChild("Burst");
        var gate = _host.Scene.CreateObject("Gate");
        gate.Transform.Position = new Vector3(15f, 0f, 0f);
        // The gate is a trigger and blocks nothing, so the missile must burst on entering a volume
        // and not just on a solid hit.
        gate.AddComponent<BoxCollider>(c => (c.Size, c.IsTrigger) = (new Vector3(1f, 4f, 4f), true));
        var missile = Missile(effect);

        _host.Advance(0.3f);
        Assert.Equal(0f, missile.Transform.Position.Y, 2);
        Assert.Equal(0f, missile.Transform.Position.Z, 2);
        // A steady 40 units per second would give 12 after 0.3 seconds, so Speed is not the
        // velocity from the first moment. The missile is also still short of the gate, whose near
        // face is at 14.5.
        Assert.InRange(missile.Transform.Position.X, 4f, 8f);
        _host.Advance(0.5f);

        Assert.True(missile.IsRemoved);
        var burst = Assert.Single(_host.Scene.AllObjects(), static o => o.Name == "Burst" && o.ActiveInHierarchy);
        Assert.InRange(burst.Transform.Position.X, 13f, 16f);
        _host.Advance(EnemyMissileMover.EffectSeconds + 0.1f);
        Assert.True(burst.IsRemoved);
    }

    [Fact]
    public void A_missile_that_meets_nothing_is_gone_after_its_lifetime()
    {
        var missile = Missile(null);

        // The checks at 2.9 and 3.1 seconds bracket the lifetime of 3.
        _host.Advance(2.9f);
        Assert.False(missile.IsRemoved);
        _host.Advance(0.2f);

        Assert.True(missile.IsRemoved);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(5f, false)]
    public void A_missiles_burst_hurts_a_player_body_within_its_reach_once(float away, bool hurt)
    {
        using var world = new HazardFixture();
        var before = world.Health;
        var template = world.Scene.CreateObject("Templates", active: false).CreateChild("Burst");
        template.AddComponent<MissileBlast>();

        // The copy spawned from the inactive template goes off 3 or 5 units from the player. A
        // full second passes many steps, yet the loss must stay at a single 10.
        world.Scene.Spawn(template, world.Player.Transform.Position + new Vector3(away, 0f, 0f), Quaternion.Identity);
        world.Host.Advance(1f);

        Assert.Equal(hurt ? before - 10f : before, world.Health);
    }
}
