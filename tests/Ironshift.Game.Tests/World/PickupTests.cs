/*
 * Checks gem, missile, health and bullet pickups, and the mover that carries crates toward the
 * player, in a small HazardFixture world instead of a loaded game scene. Helpers build trigger
 * volumes, a test puts tagged bodies inside them, and advancing simulated time lets the touch
 * happen before the wallet, health, HUD or scene objects are read. xUnit creates a new instance
 * for each test, so each one starts with its own world and disposes it afterwards.
 */
using System.Numerics;
using Ironshift.Game.Player.Weapons;
using Ironshift.Game.Progress;
using Ironshift.Game.World.Pickups;
using Ironshift.Platform.Core;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.World;

public sealed class PickupTests : IDisposable
{
    private readonly HazardFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The kind callback sets the flag that decides what the pickup grants, so one helper serves
    /// the gem, missile and health cases. The body is kinematic, which keeps the pickup where it
    /// was placed instead of letting it fall out of reach.
    /// </summary>
    private PickUpsHandler Pickup(Action<PickUpsHandler> kind, Vector3 at)
    {
        var pickup = _world.Scene.CreateObject("Pickup");
        pickup.Transform.Position = at;
        pickup.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        pickup.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (1.5f, true));
        return pickup.AddComponent(kind);
    }

    [Fact]
    public void A_gem_touched_by_two_player_volumes_for_its_whole_life_grants_five_once_and_its_message_still_hides()
    {
        var gem = Pickup(static p => p.isDimond = true, new Vector3(10f, 1f, 0f));
        _world.Body("Robot Arm", "Player", new Vector3(10f, 1.5f, 0f));
        // The arm and the player now both overlap the gem's 1.5 m trigger. A grant per touching
        // volume would leave 10 gems or more in the wallet, not 5.
        _world.Player.Transform.Position = new Vector3(10f, 1f, 0f);

        _world.Host.Advance(1f);

        Assert.True(gem.IsRemoved);
        Assert.Equal(5, Wallet.Gems(_world.Host.Store));
        Assert.True(_world.Hud.dimpond_pickup_message!.ActiveSelf);
        // The gem is already removed by now, so this wait proves that hiding the message does not
        // depend on the pickup still existing.
        _world.Host.Advance(2f);
        Assert.False(_world.Hud.dimpond_pickup_message.ActiveSelf);
        Assert.Equal(5, Wallet.Gems(_world.Host.Store));
    }

    [Fact]
    public void A_missile_part_counts_towards_the_missile_and_a_health_pickup_heals()
    {
        Pickup(static p => p.isMissile = true, new Vector3(0f, 1f, 0f));
        // Damage is dealt before any time runs, so the heal has something to restore when the
        // touch is handled.
        _world.Mission.ReducePlayerHealth(750f);
        Pickup(static p => p.isHealth = true, new Vector3(0f, 1f, 0f));

        _world.Host.Advance(0.5f);

        Assert.Equal(1, Wallet.Missiles(_world.Host.Store));
        Assert.Equal(80f, _world.Health);
    }

    [Fact]
    public void A_pickup_brushed_by_anything_but_the_player_stays()
    {
        var gem = Pickup(static p => p.isDimond = true, new Vector3(-10f, 1f, 0f));
        // The soldier is centred on the gem, so the overlap is certain and its tag is what must
        // keep the gem in place.
        _world.Body("Soldier", "Enemy", new Vector3(-10f, 1f, 0f));

        _world.Host.Advance(1f);

        Assert.False(gem.IsRemoved);
        Assert.Equal(0, Wallet.Gems(_world.Host.Store));
    }

    private (BulletPickup Crate, SceneObject Look) Crate(int no)
    {
        var crate = _world.Scene.CreateObject("Crate");
        crate.Transform.Position = new Vector3(20f, 1f, 0f);
        // The look is a child handed over as the crate's visual, so tests can check its hiding
        // separately from the crate's own Shown flag.
        var look = crate.CreateChild("Look");
        crate.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        crate.AddComponent<SphereCollider>(c => (c.Radius, c.IsTrigger) = (1.5f, true));
        return (crate.AddComponent<BulletPickup>(b => (b.no, b.visual) = (no, look)), look);
    }

    private SceneObject PickerAt(Vector3 at)
    {
        var picker = _world.Body("BulletPicker", Tags.BulletPicker, at);
        picker.GetComponent<BoxCollider>()!.IsTrigger = true;
        return picker;
    }

    [Fact]
    public void A_bullet_crate_switches_every_gun_to_its_kind_shows_the_message_and_comes_back_within_ten_seconds()
    {
        var bullets = Enumerable.Range(0, 3).Select(i => _world.Scene.CreateObject($"Bullet {i}", active: false)).ToArray();
        var guns = _world.Scene.CreateObject("Guns").AddComponent<Launcher>();
        _world.Scene.CreateObject("Car").AddComponent<BulletChanger>(b => (b.bulletlist, b.machineGuns) = (bullets, [guns]));
        var (crate, look) = Crate(2);
        _world.Host.Step();

        var picker = PickerAt(crate.Transform.Position);
        _world.Host.Advance(0.2f);
        // The picker leaves before the crate returns; if it stayed, it would take the crate again
        // and the final checks could fail.
        picker.Transform.Position = new Vector3(-50f, 1f, 0f);

        Assert.Same(bullets[2], guns.ProjectileTemplate);
        Assert.False(look.ActiveSelf);
        Assert.True(_world.Hud.bulletsUpgradeMsg!.ActiveSelf);
        // With the 0.2 s already run, this stops 0.3 s short of ReturnMin, when the crate must
        // still be hidden. The second wait ends 0.2 s past ReturnMax, when it must be back
        // whatever delay was drawn between the two.
        _world.Host.Advance(BulletPickup.ReturnMin - 0.5f);
        Assert.False(crate.Shown);
        _world.Host.Advance(BulletPickup.ReturnMax - BulletPickup.ReturnMin + 0.5f);
        Assert.True(crate.Shown);
        Assert.True(look.ActiveSelf);
    }

    [Fact]
    public void A_bullet_crate_with_no_guns_in_the_scene_does_nothing_and_stays()
    {
        var (crate, look) = Crate(1);
        PickerAt(crate.Transform.Position);

        _world.Host.Advance(0.5f);

        Assert.True(crate.Shown);
        Assert.True(look.ActiveSelf);
        Assert.False(_world.Hud.bulletsUpgradeMsg!.ActiveSelf);
    }

    [Fact]
    public void A_homing_mover_waits_for_the_player_then_hops_toward_it_at_most_sixty_once()
    {
        var crates = _world.Scene.CreateObject("Crates");
        var mover = crates.AddComponent<MyMover>();
        _world.Host.Step(3);
        Assert.False(mover.moved);

        var home = _world.Scene.CreateObject("PickupHome");
        home.Tag = Tags.myPlayer;
        home.Transform.Position = new Vector3(100f, 0f, 0f);
        _world.Host.Step();
        // Moving the target after the hop exposes a mover that keeps following: a second hop would
        // carry the crates past MyMover.Hop.
        home.Transform.Position = new Vector3(200f, 0f, 0f);
        _world.Host.Step();

        Assert.True(mover.moved);
        Assert.Equal(new Vector3(MyMover.Hop, 0f, 0f), crates.Transform.Position);
    }
}
