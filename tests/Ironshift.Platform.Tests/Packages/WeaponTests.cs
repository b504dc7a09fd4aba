/*
 * Fires projectiles from a launcher in a headless scene and checks rate of fire, flight, lifetime,
 * impact and template changes. ShotTemplate makes an inactive object for the launcher to fire
 * from, and Gun wires a launcher into a weapon controller. Tests call Fire, advance the host and
 * find shots by name with Count or through LastShot.
 */
using System.Numerics;
using Ironshift.Platform.Core;
using Ironshift.Platform.Hosting;
using Ironshift.Platform.Packages.Weapons;
using Ironshift.Platform.Physics;

namespace Ironshift.Platform.Tests.Packages;

public sealed class WeaponTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.ForTest();

    public void Dispose() => _host.Dispose();

    private SceneObject ShotTemplate(string name, bool withBody, SceneObject? impact = null)
    {
        var shot = _host.Scene.CreateObject(name);
        shot.SetActive(false);
        shot.Layer = PhysicsLayers.Projectile;
        shot.AddComponent<SphereCollider>(s => s.Radius = 0.1f);
        // Shots work with or without a rigidbody. With one, gravity is off so that the path stays
        // straight, and continuous collision keeps a fast shot from skipping through a thin wall
        // between steps.
        if (withBody)
            shot.AddComponent<Rigidbody>(r => (r.UseGravity, r.ContinuousCollision) = (false, true));
        shot.AddComponent<Projectile>(p => (p.Lifetime, p.ImpactEffect) = (1f, impact));
        return shot;
    }

    private WeaponController Gun(SceneObject template, float rateOfFire = 10f)
    {
        var gun = _host.Scene.CreateObject("Gun");
        var launcher = gun.AddComponent<Launcher>(l => (l.ProjectileTemplate, l.RateOfFire) = (template, rateOfFire));
        return gun.AddComponent<WeaponController>(w => w.Launchers.Add(launcher));
    }

    /// <summary>
    /// Shots carry their template's name, so leaving out inactive objects keeps the template itself
    /// out of the count.
    /// </summary>
    private int Count(string name) => _host.Scene.AllObjects().Count(o => o.Name == name && o.ActiveInHierarchy && !o.IsRemoved);

    [Fact]
    public void Firing_every_frame_keeps_to_the_rate_of_fire()
    {
        var gun = Gun(ShotTemplate("Bullet", withBody: false), rateOfFire: 10f);
        var fired = 0;

        for (var frame = 0; frame < 60; frame++)
        {
            if (gun.Fire())
                fired++;
            _host.Step();
        }

        // One second at 10 shots per second gives 10, or 11 because the first shot doesn't have to
        // wait.
        Assert.InRange(fired, 10, 11);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_flies_along_the_muzzle_and_is_gone_after_its_lifetime(bool withBody)
    {
        var gun = Gun(ShotTemplate("Bullet", withBody));
        // A yaw of 90 points the muzzle along +X, so a shot that ignored the gun's rotation would
        // be caught by both checks below.
        gun.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        Assert.True(gun.Fire());
        _host.Advance(0.5f);
        var shot = gun.Launchers[0].LastShot!;
        Assert.True(shot.Transform.Position.X > 30f, $"at {shot.Transform.Position}");
        Assert.Equal(0f, shot.Transform.Position.Z, 0.5f);

        // This brings the flight to 1.1 s, just past the template's lifetime of 1 s.
        _host.Advance(0.6f);
        Assert.Equal(0, Count("Bullet"));
    }

    [Fact]
    public void A_shot_ends_at_its_first_contact_and_leaves_its_impact_mark()
    {
        var mark = _host.Scene.CreateObject("Spark");
        // Inactive like the shot template, so an active Spark in the count can only come from the
        // impact.
        mark.SetActive(false);
        var gun = Gun(ShotTemplate("Bullet", withBody: true, impact: mark));
        var wall = _host.Scene.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 10f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(4f, 4f, 0.5f));

        gun.Fire();
        // Well short of the 1 s lifetime, so a missing bullet means that it hit the wall and
        // didn't simply expire.
        _host.Advance(0.4f);

        Assert.Equal(0, Count("Bullet"));
        Assert.Equal(1, Count("Spark"));
    }

    [Fact]
    public void Swapping_the_template_changes_what_the_next_shot_is_and_no_template_fires_nothing()
    {
        var gun = Gun(ShotTemplate("Bullet", withBody: false));
        gun.Launchers[0].ProjectileTemplate = ShotTemplate("Plasma", withBody: false);

        gun.Fire();
        _host.Step();
        Assert.Equal(1, Count("Plasma"));

        gun.Launchers[0].ProjectileTemplate = null;
        // Far longer than the 0.1 s between shots, so the refusal is due to the missing template
        // and not the rate of fire.
        _host.Advance(1f);
        Assert.False(gun.Fire());
    }
}
