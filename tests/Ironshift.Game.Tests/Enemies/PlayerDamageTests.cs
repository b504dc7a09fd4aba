/*
 * Drives player shots and car run-overs into recording receivers in a headless physics scene, then
 * compares what each receiver wrote down. Target and Shoot lay out a struck box and a moving
 * sphere, while RunOver sets an enemy in front of an approaching trigger. Each test hangs
 * receivers on these objects and advances the host far enough for contact. The run-over tests add
 * theirs after RunOver returns, which works because the car is still short of the enemy by then.
 */
using System.Numerics;
using Ironshift.Game.Enemies.Damage;
using Ironshift.Game.Tests.Enemies.StandIns;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Enemies;

/// <summary>Player shots and run-overs meeting stand-in receivers through real contacts.</summary>
public sealed class PlayerDamageTests : IDisposable
{
    private const float Amount = 40f;

    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private SceneObject Target(string tag = "Untagged")
    {
        var target = _host.Scene.CreateObject("Target");
        target.Tag = tag;
        target.Transform.Position = new Vector3(0f, 1f, 0f);
        target.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 2f, 2f));
        return target;
    }

    /// <summary>A shot flying at the target from 6 m away.</summary>
    private SceneObject Shoot<T>(float damage = Amount) where T : Behaviour, new()
    {
        // The sphere's front starts at z = -5.8 and the box's face is at z = -1, so at 30 m/s the
        // 4.8 m gap closes in about 0.16 s. The tests pick their advance times around that moment.
        var shot = _host.Scene.CreateObject("Shot");
        shot.Transform.Position = new Vector3(0f, 1f, -6f);
        shot.AddComponent<SphereCollider>(c => c.Radius = 0.2f);
        // With gravity off the shot stays at height 1, level with the middle of the target box.
        shot.AddComponent<Rigidbody>(r => (r.UseGravity, r.ContinuousCollision, r.Mass) = (false, true, 0.5f));
        var dealer = shot.AddComponent<T>();
        // Only these two dealer types receive the damage argument; with another T it has no
        // effect.
        if (dealer is ProjectileDamage weapon)
            weapon.Damage = damage;
        if (dealer is TPSDamage bullet)
            bullet.Damage = damage;
        _host.Step();
        shot.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 30f);
        return shot;
    }

    [Fact]
    public void A_weapon_shot_on_a_drone_whose_receiver_sits_on_the_struck_body_lands_three_times_and_ends()
    {
        var drone = Target().AddComponent<DroneDamag>();
        var shot = Shoot<ProjectileDamage>();

        _host.Advance(0.5f);

        // Three payments of 40 make 120. The total alone is compared, so the split between
        // messages is left open here.
        Assert.Equal(3 * Amount, drone.Total);
        Assert.True(shot.IsRemoved);
    }

    [Fact]
    public void A_weapon_shot_on_a_vehicle_reaches_its_car_receiver_once_and_sends_no_messages()
    {
        var car = Target(Game.Progress.Tags.Vehicle);
        // The receiver hangs below the tagged car, so the damage must be looked up from the struck
        // body down to its child.
        var receiver = car.CreateChild("Body").AddComponent<CarDamage>();
        // This one sits on the struck body itself and would record a Damage message, so its empty
        // list shows that none was sent.
        var bystander = car.AddComponent<Enemy_Controller>();
        Shoot<ProjectileDamage>();

        _host.Advance(0.5f);

        Assert.Equal([("ReduceEnemyHealth", Amount)], receiver.Taken);
        Assert.Empty(bystander.Taken);
    }

    [Fact]
    public void A_weapon_shot_on_anything_else_sends_all_three_messages_and_damage_reaches_up_the_hierarchy()
    {
        var parent = _host.Scene.CreateObject("Gunner");
        var gunner = parent.AddComponent<Enemy_Controller>();
        var target = Target();
        target.SetParent(parent);
        var tank = target.AddComponent<EnemyTank>();
        Shoot<ProjectileDamage>();

        _host.Advance(0.5f);

        Assert.Equal([("Damage", Amount)], gunner.Taken);
        // Found below and above by the tank steps, then reached again by the tank message.
        Assert.Equal(3 * Amount, tank.Total);
    }

    [Fact]
    public void A_third_person_bullet_stays_half_a_second_after_its_hit_and_a_drone_below_takes_it_instead_of_the_messages()
    {
        var target = Target();
        var drone = target.CreateChild("Rotor").AddComponent<DroneDamag>();
        var bystander = target.AddComponent<Enemy_Controller>();
        var bullet = Shoot<TPSDamage>();

        // The hit falls at about 0.16 s, so at 0.25 s the bullet has struck but its half second is
        // still running; the check at 0.75 s comes after it has run out.
        _host.Advance(0.25f);
        Assert.Equal([("ReduceEnemyHealth", Amount)], drone.Taken);
        Assert.Empty(bystander.Taken);
        Assert.False(bullet.IsRemoved);

        _host.Advance(0.5f);
        Assert.True(bullet.IsRemoved);
    }

    /// <summary>An enemy standing in the way, and a car body with a run-over trigger driving into it.</summary>
    private (SceneObject Enemy, CarCollisionKill Kill) RunOver(bool zombie, string triggerTag)
    {
        // The enemy's face is at z = -1 and the trigger's front starts at z = -4, so at 20 m/s
        // they meet after about 0.15 s.
        var enemy = Target();
        var kill = enemy.AddComponent<CarCollisionKill>(k => k.isZombie = zombie);
        var car = _host.Scene.CreateObject("Car");
        car.Transform.Position = new Vector3(0f, 1f, -5f);
        car.AddComponent<Rigidbody>(r => (r.UseGravity, r.Mass) = (false, 1000f));
        var trigger = car.CreateChild("RunOver");
        trigger.Tag = triggerTag;
        // The car's one collider is a trigger, so it overlaps the enemy without pushing it away.
        trigger.AddComponent<BoxCollider>(c => (c.Size, c.IsTrigger) = (new Vector3(2f, 1f, 2f), true));
        _host.Step();
        car.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 20f);
        return (enemy, kill);
    }

    [Fact]
    public void A_soldier_touched_by_a_run_over_trigger_takes_the_blow_half_a_second_later_whatever_its_receiver_and_is_cleared()
    {
        var (enemy, _) = RunOver(zombie: false, Game.Progress.Tags.DestObj);
        var gunner = enemy.AddComponent<Enemy_Controller>();
        var brute = enemy.AddComponent<EnemyControllerWrap>();

        // Contact at about 0.15 s puts the blow near 0.65 s: nothing may have landed at 0.3 s, the
        // blow must be there at 0.7 s, and the enemy must be gone by 0.9 s.
        _host.Advance(0.3f);
        Assert.Empty(gunner.Taken);

        _host.Advance(0.4f);
        Assert.Equal([("Damage", CarCollisionKill.SoldierBlow)], gunner.Taken);
        Assert.Equal([("Damage", CarCollisionKill.SoldierBlow)], brute.Taken);

        _host.Advance(0.2f);
        Assert.True(enemy.IsRemoved);
    }

    [Fact]
    public void A_soldier_ignores_triggers_that_are_not_a_cars_run_over_trigger()
    {
        var (enemy, _) = RunOver(zombie: false, "Untagged");
        var gunner = enemy.AddComponent<Enemy_Controller>();

        // Long enough to cover the contact and the half-second delay, so an empty list is not just
        // a blow still on its way.
        _host.Advance(1.5f);

        Assert.Empty(gunner.Taken);
        Assert.False(enemy.IsRemoved);
    }

    [Fact]
    public void A_zombie_dies_once_on_any_trigger_contact_however_many_it_makes()
    {
        var (enemy, kill) = RunOver(zombie: true, "Untagged");
        var zombie = enemy.AddComponent<ZombieAI>();

        _host.Advance(0.1f);
        // After 0.1 s the trigger has covered about 2 of its 3 m, so this direct call comes before
        // the contact. The single entry below shows that the contact adds no second blow.
        kill.KillZombie();
        _host.Advance(0.3f);

        Assert.Equal([("Damage", CarCollisionKill.ZombieBlow)], zombie.Taken);
        Assert.True(enemy.IsRemoved);
    }
}
