/*
 * Plays an air strike from the showing of its marker, through the delay and the missile's fall, to
 * the damage at landing. The constructor lays the ground and builds an inactive marker that
 * carries the strike, so the countdown begins when a test activates it. Tests then place the
 * player, advance the host and compare health before and after.
 */
using System.Numerics;
using Ironshift.Game.World.Hazards;
using Ironshift.Platform.Core;
using Ironshift.Platform.Physics;

namespace Ironshift.Game.Tests.World;

public sealed class AirStrikeTests : IDisposable
{
    private readonly HazardFixture _world = new();
    private readonly SceneObject _marker;
    private readonly AirStrike _strike;

    public AirStrikeTests()
    {
        var ground = _world.Scene.CreateObject("Ground");
        // The box is 1 unit thick and centred at -0.5, which puts its top at height 0, where the
        // marker stands.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(200f, 1f, 200f));
        // The inactive parent keeps the missile template out of play and out of the Missiles
        // count, which looks at ActiveInHierarchy.
        var templates = _world.Scene.CreateObject("Templates", active: false);
        var missile = templates.CreateChild("Missile");
        missile.AddComponent<Rigidbody>(r => (r.Mass, r.UseGravity, r.ContinuousCollision) = (1f, false, true));
        missile.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
        missile.AddComponent<MissileMover>(m => (m.Lifetime, m.collisionEffect) = (8, templates.CreateChild("Blast")));
        _marker = _world.Scene.CreateObject("missileSpawnCross", active: false);
        _marker.Transform.Position = new Vector3(30f, 0f, 0f);
        // This child has to be created first, because the Visual property finds it as child 0.
        _marker.CreateChild("Visual", active: false);
        var launch = _marker.CreateChild("missileSpawner");
        launch.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        // The launch point looks straight down. The up hint is Z because Y would be parallel to
        // the view direction and leave the roll undefined.
        launch.Transform.LocalRotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        _strike = _marker.AddComponent<AirStrike>(s => (s.missile, s.missileSpawner) = (missile, launch.Transform));
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    private SceneObject Visual => _marker.GetChild(0);

    private int Missiles => _world.Scene.AllObjects().Count(static o => o.Name == "Missile" && o.ActiveInHierarchy);

    private void PlayerAt(float x) => _world.Player.Transform.Position = new Vector3(x, 1f, 0f);

    /// <summary>
    /// The marker stands at x = 30, so these players are 4 and 15 units from it.
    /// </summary>
    [Theory]
    [InlineData(34f, true)]
    [InlineData(45f, false)]
    public void The_missile_hurts_a_player_inside_the_marked_zone_when_it_lands_once_however_often_it_touches(float playerX, bool hurt)
    {
        PlayerAt(playerX);
        var before = _world.Health;

        _marker.SetActive(true);
        Assert.True(Visual.ActiveSelf);
        // Just past the delay the missile is out but has not yet landed, and the marker's visual
        // has already gone off.
        _world.Host.Advance(AirStrike.MissileDelay + 0.1f);
        Assert.Equal(1, Missiles);
        Assert.False(Visual.ActiveSelf);
        _world.Host.Advance(2f);
        // Further touches of the same landing change nothing.
        _strike.DetectPlayerInRange();

        Assert.Equal(hurt ? before - AirStrike.Damage : before, _world.Health);
        Assert.Equal(hurt, _strike.dead);
    }

    [Fact]
    public void A_player_who_leaves_the_zone_before_the_missile_lands_is_spared()
    {
        PlayerAt(32f);
        var before = _world.Health;
        _marker.SetActive(true);
        _world.Host.Advance(2f);

        // Leaving after 2 seconds is enough to be spared, so the zone is checked at landing and
        // not when the marker appears.
        PlayerAt(60f);
        _world.Host.Advance(3f);

        Assert.Equal(before, _world.Health);
    }

    [Fact]
    public void Any_player_volume_in_the_zone_counts_even_when_another_collider_is_found_first()
    {
        // The crate is on the player's layer at the centre of the zone, while the player stands 8
        // units out. A check that stopped at the first collider found could settle on the crate
        // and miss the player.
        var crate = _world.Scene.CreateObject("Crate");
        crate.Layer = PhysicsLayers.Player;
        crate.Transform.Position = new Vector3(30f, 1f, 0f);
        crate.AddComponent<BoxCollider>(c => c.Size = Vector3.One);
        PlayerAt(38f);
        _world.Host.Step();
        var before = _world.Health;

        _strike.DetectPlayerInRange();

        Assert.Equal(before - AirStrike.Damage, _world.Health);
    }

    [Fact]
    public void Once_the_mission_is_over_no_missile_comes_and_the_marker_stays_until_it_is_taken_down()
    {
        _world.Mission.gameOver = true;
        _marker.SetActive(true);

        _world.Host.Advance(AirStrike.MissileDelay + 1f);

        Assert.Equal(0, Missiles);
        Assert.True(Visual.ActiveSelf);
        _marker.SetActive(false);
        // ActiveSelf is the child's own flag, so hiding the marker must switch the visual off
        // itself and not merely hide it through its parent.
        Assert.False(Visual.ActiveSelf);
    }

    [Fact]
    public void Each_showing_of_the_marker_may_hurt_again_and_hiding_it_early_calls_off_the_missile()
    {
        PlayerAt(30f);
        var before = _world.Health;
        _marker.SetActive(true);
        // Four seconds cover the delay, the fall and the landing, so this showing costs one hit.
        _world.Host.Advance(4f);
        _marker.SetActive(false);
        _marker.SetActive(true);
        // This showing is cut short after 1 second, and the 4 seconds that follow bring no further
        // hit. The total stays at one Damage until the third full showing makes it two.
        _world.Host.Advance(1f);
        _marker.SetActive(false);
        _world.Host.Advance(4f);

        Assert.Equal(before - AirStrike.Damage, _world.Health);
        _marker.SetActive(true);
        _world.Host.Advance(4f);
        Assert.Equal(before - (2 * AirStrike.Damage), _world.Health);
    }

    [Fact]
    public void A_second_air_strike_removes_itself_and_a_missile_with_no_strike_in_the_scene_lands_harmlessly()
    {
        _marker.SetActive(true);
        var copy = _world.Scene.CreateObject("Second Strike").AddComponent<AirStrike>();
        _world.Host.Step();
        Assert.True(copy.Object.IsRemoved);
        Assert.Same(_strike, AirStrike.instance);

        // With the strike gone the stray missile has no instance to report to. From 3 units up at
        // speed 20 it reaches the ground well within the second allowed, and must neither throw
        // nor cost health.
        _marker.Remove();
        _world.Host.Step();
        var stray = _world.Scene.CreateObject("Stray");
        stray.Transform.Position = new Vector3(0f, 3f, 0f);
        stray.Transform.Rotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        stray.AddComponent<Rigidbody>(r => (r.UseGravity, r.ContinuousCollision) = (false, true));
        stray.AddComponent<SphereCollider>(c => c.Radius = 0.4f);
        stray.AddComponent<MissileMover>(m => m.Speed = 20f);
        var before = _world.Health;

        _world.Host.Advance(1f);

        Assert.Equal(before, _world.Health);
    }
}
