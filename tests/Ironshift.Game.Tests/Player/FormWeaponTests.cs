/*
 * Fires the weapon components in hand-built scenes and counts the rounds that result. Template
 * makes an inactive object to copy, Weapon wires it to a launcher and a controller, and Live
 * counts the active copies by name. Most tests press, advance a chosen time, release and compare
 * the count with what the firing interval predicts. The bullet changer is tested by which template
 * its launchers hold.
 */
using Ironshift.Game.Frontend;
using Ironshift.Game.Player.Weapons;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Motion;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.Player;

public sealed class FormWeaponTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest(seed: 1);

    public void Dispose() => _host.Dispose();

    private SceneObject Template(string name)
    {
        // Inactive, so the template is not counted among its copies, which carry the same name.
        // The lifetime of 5 seconds outlasts the waits in these tests, so rounds do not expire
        // before they are counted.
        var shot = _host.Scene.CreateObject(name, active: false);
        shot.AddComponent<Projectile>(p => p.Lifetime = 5f);
        return shot;
    }

    private int Live(string name) => _host.Scene.AllObjects().Count(o => o.Name == name && o.ActiveInHierarchy && !o.IsRemoved);

    /// <summary>
    /// The default rate is high enough for two pulls in the same step to launch a round each.
    /// </summary>
    private WeaponController Weapon(SceneObject template, float rateOfFire = 1000f)
    {
        var gun = _host.Scene.CreateObject("Gun");
        var launcher = gun.AddComponent<Launcher>(l => (l.ProjectileTemplate, l.RateOfFire) = (template, rateOfFire));
        return gun.AddComponent<WeaponController>(w => w.Launchers.Add(launcher));
    }

    public static TheoryData<string> ShooterKinds() =>
        [nameof(CarShooter), nameof(CarShooterRev), nameof(DroneShooter), nameof(DroneShooterRev), nameof(PlayerShooting), nameof(PlayerShootingSev)];

    /// <summary>
    /// The last arm takes any name that is not listed, so a kind added to ShooterKinds needs its
    /// own arm here or it would be tested as PlayerShootingSev.
    /// </summary>
    private FireButtonShooter AddShooter(string kind, SceneObject on) => kind switch
    {
        nameof(CarShooter) => on.AddComponent<CarShooter>(),
        nameof(CarShooterRev) => on.AddComponent<CarShooterRev>(),
        nameof(DroneShooter) => on.AddComponent<DroneShooter>(),
        nameof(DroneShooterRev) => on.AddComponent<DroneShooterRev>(),
        nameof(PlayerShooting) => on.AddComponent<PlayerShooting>(),
        _ => on.AddComponent<PlayerShootingSev>(),
    };

    [Theory]
    [MemberData(nameof(ShooterKinds))]
    public void Holding_both_buttons_pulls_the_same_trigger_twice_a_frame_and_letting_go_stops_it(string kind)
    {
        var weapon = Weapon(Template("Round"));
        var shooter = AddShooter(kind, weapon.Object);
        shooter.weapon = weapon;

        shooter.SetShootingTrue();
        shooter.SetMissileTrue();
        _host.Step();
        // Two rounds from a single step: each held button pulls the trigger of the one shared
        // weapon.
        Assert.Equal(2, Live("Round"));

        shooter.SetShootingFalse();
        shooter.SetMissileFalse();
        _host.Step(3);
        Assert.Equal(2, Live("Round"));
    }

    [Fact]
    public void The_machine_guns_fire_the_chosen_robots_bullet_and_a_pickup_swaps_it()
    {
        CharacterSelection.instance = new CharacterSelection { GunCounter = 2 };
        var bullets = Enumerable.Range(0, 5).Select(i => Template($"Bullet{i}")).ToArray();
        var guns = Enumerable.Range(0, 3).Select(_ => _host.Scene.CreateObject("Gun").AddComponent<Launcher>()).ToArray();

        var changer = _host.Scene.CreateObject("Changer").AddComponent<BulletChanger>(c => (c.bulletlist, c.machineGuns) = (bullets, guns));
        // Checked without a step, so the bullets must be handed out while the component is being
        // added. GunCounter 2 picks the third template, and only the first two guns get it; the
        // third stays empty.
        Assert.Same(bullets[2], guns[0].ProjectileTemplate);
        Assert.Same(bullets[2], guns[1].ProjectileTemplate);
        Assert.Null(guns[2].ProjectileTemplate);

        changer.UpdateBullets(4);
        Assert.Same(bullets[4], guns[1].ProjectileTemplate);

        // There are five templates, so 9 lies outside the list, and the guns keep the bullet they
        // had.
        changer.UpdateBullets(9);
        Assert.Same(bullets[4], guns[0].ProjectileTemplate);
    }

    private TPShooter ThirdPersonGun(Action<TPShooter> configure)
    {
        var robot = _host.Scene.CreateObject("Robot");
        return robot.AddComponent<TPShooter>(configure);
    }

    [Fact]
    public void The_third_person_gun_throws_a_bullet_every_wait_until_let_go_and_a_second_press_doubles_the_rate()
    {
        var bullet = _host.Scene.CreateObject("Slug", active: false);
        bullet.AddComponent<SphereCollider>(s => s.Radius = 0.1f);
        bullet.AddComponent<Rigidbody>(r => (r.UseGravity, r.Mass) = (false, 100f));
        var gun = ThirdPersonGun(t => (t.bullet, t.wait) = (bullet, 0.5f));

        gun.Shoot();
        // With a wait of 0.5, shots leave at 0, 0.5 and 1.0 seconds, which makes three in 1.2
        // seconds.
        _host.Advance(1.2f);
        Assert.Equal(3, Live("Slug"));
        var flying = _host.Scene.AllObjects().First(o => o.Name == "Slug" && o.ActiveInHierarchy);
        Assert.True(flying.GetComponent<Rigidbody>()!.Velocity.Z > 1f);

        gun.StopShoot();
        _host.Advance(1f);
        Assert.Equal(3, Live("Slug"));

        // Each press starts its own run of shots. In 0.6 seconds both fire at 0 and 0.5, which
        // adds four to the earlier three and gives seven.
        gun.Shoot();
        gun.Shoot();
        _host.Advance(0.6f);
        gun.StopShoot();
        Assert.Equal(7, Live("Slug"));
    }

    [Fact]
    public void The_machine_gun_robot_fires_through_its_weapon_and_its_barrels_keep_spinning_after_the_button()
    {
        var weapon = Weapon(Template("Round"));
        var barrels = _host.Scene.CreateObject("Barrels").AddComponent<AutoRotate>(r => r.Enabled = false);
        var gun = ThirdPersonGun(t => (t.rpg, t.ismachineGun, t.rotate, t.wait) = (weapon, true, barrels, 0.25f));

        gun.Shoot();
        // With a wait of 0.25, rounds leave at 0, 0.25 and 0.5 seconds. They come from the
        // weapon's launcher, since no bullet is set on the shooter.
        _host.Advance(0.6f);
        gun.StopShoot();

        Assert.Equal(3, Live("Round"));
        Assert.True(barrels.Enabled);
        // Read after the release, so a change over the next step shows barrels that are still
        // turning and not just enabled.
        var before = barrels.Transform.LocalRotation;
        _host.Step();
        Assert.NotEqual(before, barrels.Transform.LocalRotation);
    }
}
